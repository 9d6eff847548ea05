namespace Kavrin.Engine.Tests.Storage;

public sealed class DiskFilesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kavrin-disk-");
    private readonly DiskFiles _files = new(flushToDisk: false);

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>A crash, or a hand, may leave anything where the draft of a whole-file write goes.</summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("link")]
    public async Task A_write_replaces_what_stands_in_its_draft_s_place_without_waiting_or_writing_elsewhere(
        string kind
    )
    {
        var path = Path.Combine(_folder.FullName, "save.dat");
        var elsewhere = Path.Combine(_folder.FullName, "someone-elses");
        File.WriteAllText(elsewhere, "theirs");
        if (kind == "pipe")
            Pipes.Make(Drafts.Of(path));
        else
            File.CreateSymbolicLink(Drafts.Of(path), elsewhere);

        // A write that waits on the pipe fails here with a time-out.
        await Task.Run(() => _files.WriteWhole(path, [1, 2, 3])).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("theirs", File.ReadAllText(elsewhere));
        Assert.False(File.Exists(Drafts.Of(path)));
    }
}
