/*
 * Checks that whole-file writes survive whatever occupies their draft's path, that open files are
 * not inherited by child processes, and that missing files give the usual exceptions. Each test
 * works in a temporary folder of its own, which is deleted afterwards.
 */
using System.Diagnostics;

namespace Kavrin.Engine.Tests.Storage;

public sealed class DiskFilesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kavrin-disk-");
    private readonly DiskFiles _files = new(flushToDisk: false);

    public void Dispose() => _folder.Delete(recursive: true);

    public static TheoryData<Impostor> AllImpostors() => new(Enum.GetValues<Impostor>());

    /// <summary>A crash, or a hand, may leave anything where the draft of a whole-file write goes.</summary>
    [Theory]
    [MemberData(nameof(AllImpostors))]
    public async Task A_write_replaces_what_stands_in_its_draft_s_place_without_waiting_or_writing_elsewhere(
        Impostor impostor
    )
    {
        var path = Path.Combine(_folder.FullName, "save.dat");
        var elsewhere = Path.Combine(_folder.FullName, "someone-elses");
        // This file stands where an impostor may lead, so its text shows whether the write
        // followed it.
        File.WriteAllText(elsewhere, "theirs");
        using (impostor.Plant(Drafts.Of(path), elsewhere))
        {
            // A write that waits on the pipe fails here with a time-out.
            await Task.Run(() => _files.WriteWhole(path, [1, 2, 3])).WaitAsync(TimeSpan.FromSeconds(10));
        }

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        // Had a link been moved into place as the draft, the save itself would now be a link.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("theirs", File.ReadAllText(elsewhere));
        Assert.False(File.Exists(Drafts.Of(path)));
    }

    /// <summary>A browser that the game opens would otherwise keep the game's files open for as long as it runs.</summary>
    [Fact]
    public void A_program_that_the_game_starts_is_handed_none_of_the_files_that_the_game_holds_open()
    {
        var read = Path.Combine(_folder.FullName, "read");
        var log = Path.Combine(_folder.FullName, "log");
        File.WriteAllText(read, "kept");
        using var reading = _files.OpenRead(read, mostBytes: 100);
        using var logging = new CappedFile(log);
        logging.AppendLine("held open");

        // The listing is made by the child about itself, and shows the path behind each descriptor
        // that it holds. Both files must still be open at this point, which the using declarations
        // ensure until the method ends.
        var start = new ProcessStartInfo("ls", ["-l", "/proc/self/fd"]) { RedirectStandardOutput = true };
        using var program = Process.Start(start)!;
        // Output is read to its end before waiting, since a child blocked on a full pipe would
        // never exit.
        var handed = program.StandardOutput.ReadToEnd();
        program.WaitForExit();

        // The child's own handle on the listed folder must appear; otherwise an empty listing
        // would pass the two checks below.
        Assert.Contains("/proc/", handed);
        Assert.DoesNotContain(read, handed);
        Assert.DoesNotContain(log, handed);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_fails_as_any_missing_file_does()
    {
        // Throws accepts only the exact type, so a general IOException would fail here.
        Assert.Throws<FileNotFoundException>(() => _files.OpenRead(Path.Combine(_folder.FullName, "none"), 100));
        Assert.Throws<DirectoryNotFoundException>(() => _files.Read(Path.Combine(_folder.FullName, "no/none"), 100));
    }
}
