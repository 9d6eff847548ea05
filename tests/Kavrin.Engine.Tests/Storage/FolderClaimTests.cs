namespace Kavrin.Engine.Tests.Storage;

public sealed class FolderClaimTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("kavrin-claim-");

    public enum Loss
    {
        Nothing,
        TheLockFile,
        TheWholeFolder,
    }

    public void Dispose() => _root.Delete(recursive: true);

    [Theory]
    [InlineData(Loss.Nothing)]
    [InlineData(Loss.TheLockFile)]
    [InlineData(Loss.TheWholeFolder)]
    public void A_running_process_keeps_its_folder_from_a_second_one_whatever_a_hand_removed(Loss loss)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root.FullName, "data")).FullName;
        using (var first = new ClaimHolder(folder))
        {
            Assert.Equal("held", first.Answer);
            if (loss == Loss.TheLockFile)
                File.Delete(Path.Combine(folder, FolderClaim.LockName));
            else if (loss == Loss.TheWholeFolder)
            {
                // A second game makes the folder again before it claims it.
                Directory.Delete(folder, recursive: true);
                Directory.CreateDirectory(folder);
            }
            Assert.Null(FolderClaim.TryTake(folder));
        }

        using var mine = FolderClaim.TryTake(folder);
        Assert.NotNull(mine);
        File.Delete(Path.Combine(folder, FolderClaim.LockName));
        using var second = new ClaimHolder(folder);
        Assert.Equal("refused", second.Answer);
    }

    [Fact]
    public void Another_spelling_of_the_folder_is_the_same_folder()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root.FullName, "data")).FullName;
        var link = Path.Combine(_root.FullName, "link");
        Directory.CreateSymbolicLink(link, folder);
        using var claim = FolderClaim.TryTake(folder);
        File.Delete(Path.Combine(folder, FolderClaim.LockName));

        Assert.Null(FolderClaim.TryTake(link + "/"));
    }
}
