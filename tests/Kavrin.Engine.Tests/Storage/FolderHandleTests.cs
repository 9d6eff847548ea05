/*
 * Plants links, pipes and decoy files under a fresh temporary directory, then checks that a
 * FolderHandle goes on working in the folder it opened and describes entries without following
 * links. A test builds its scene with ordinary path calls, opens the handle, and compares the
 * handle's answers with what the paths show. xUnit makes a new instance for each test, so each has
 * its own root, which Dispose deletes with its contents. The tests return at once on systems other
 * than Linux and so pass there without checking anything.
 */
namespace Kavrin.Engine.Tests.Storage;

/// <summary>A folder held open: what is done by name inside it stays inside it, whatever takes its path meanwhile.</summary>
public sealed class FolderHandleTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("kavrin-folder-");

    private string Held => Path.Combine(_root.FullName, "held");

    private string Elsewhere => Path.Combine(_root.FullName, "elsewhere");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void Files_made_listed_and_deleted_by_name_stay_in_the_held_folder_once_a_link_takes_its_path()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Directory.CreateDirectory(Held);
        File.WriteAllText(Path.Combine(Held, "left"), "ours");
        Directory.CreateDirectory(Elsewhere);
        foreach (var name in new[] { "left", "theirs", "made" })
            File.WriteAllText(Path.Combine(Elsewhere, name), "theirs");
        using var folder = FolderHandle.Open(Held);
        // From here the old path leads to the decoy folder, while the handle still refers to the
        // moved one. A call that resolved the path again would touch the wrong files.
        Directory.Move(Held, Held + ".moved");
        File.CreateSymbolicLink(Held, Elsewhere);

        Assert.Equal(["left"], folder.Names());
        // The predicate accepts every name, so "left" must go. That is why the moved folder ends
        // up with "made" alone.
        folder.Sweep(_ => true);
        using (var made = folder.CreateFile("made", bufferSize: 16))
            made.WriteByte(7);
        // This name exists only in the decoy, so the call must neither throw nor reach through the
        // link.
        folder.Delete("theirs");

        Assert.Equal(["made"], Directory.GetFiles(Held + ".moved").Select(Path.GetFileName));
        Assert.Equal([7], File.ReadAllBytes(Path.Combine(Held + ".moved", "made")));
        // The text check catches a "made" overwritten through the link. A deletion would pass it
        // unseen, so the files are counted too.
        Assert.All(Directory.GetFiles(Elsewhere), file => Assert.Equal("theirs", File.ReadAllText(file)));
        Assert.Equal(3, Directory.GetFiles(Elsewhere).Length);
    }

    [Fact]
    public void An_entry_is_told_for_what_it_is_without_following_a_link()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Directory.CreateDirectory(Held).FullName;
        File.WriteAllBytes(Path.Combine(folder, "own"), [1, 2, 3]);
        File.SetUnixFileMode(Path.Combine(folder, "own"), UnixFileMode.UserRead);
        File.WriteAllText(Elsewhere, "theirs");
        Impostor.HardLinkToAnotherFile.Plant(Path.Combine(folder, "hard link"), Elsewhere);
        Impostor.LinkToAnotherFile.Plant(Path.Combine(folder, "link"), Elsewhere);
        Impostor.PipeNobodyReads.Plant(Path.Combine(folder, "pipe"), Elsewhere);
        Directory.CreateDirectory(Path.Combine(folder, "inner"));
        using var held = FolderHandle.Open(folder);

        Assert.Equal(new FolderEntry(EntryKind.File, 3, true, true, UnixFileMode.UserRead), held.Look("own"));
        Assert.True(held.Look("own").IsOwnFile);
        // The length is that of "theirs", six bytes, because a hard link is the file itself; its
        // second name is what gives it away.
        Assert.Equal((EntryKind.File, 6, false), Describe(held.Look("hard link")));
        Assert.False(held.Look("hard link").IsOwnFile);
        Assert.Equal(EntryKind.Link, held.Look("link").Kind);
        Assert.Equal(EntryKind.Other, held.Look("pipe").Kind);
        Assert.Equal(EntryKind.Folder, held.Look("inner").Kind);
        Assert.Equal(default, held.Look("missing"));
    }

    /// <summary>A device reads as an empty file, and a hard link as the file that it shares.</summary>
    [Fact]
    public void Reading_refuses_a_device_and_a_file_under_a_second_name()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Directory.CreateDirectory(Held).FullName;
        File.WriteAllText(Elsewhere, "theirs");
        Impostor.HardLinkToAnotherFile.Plant(Path.Combine(folder, "hard link"), Elsewhere);
        using var held = FolderHandle.Open(folder);
        using var devices = FolderHandle.Open("/dev");

        Assert.Throws<InvalidDataException>(() => held.Read("hard link", 100));
        Assert.Throws<InvalidDataException>(() => devices.Read("null", 100));
    }

    /// <summary>
    /// Leaves out the mode, which for a file made by WriteAllText depends on the umask of the
    /// process.
    /// </summary>
    private static (EntryKind, long, bool) Describe(FolderEntry entry) =>
        (entry.Kind, entry.Length, entry.IsUnderOneName);
}
