/*
 * Checks that one process at a time can claim a data folder, and that the claim holds when files
 * are removed, links lead elsewhere or others occupy its name. A claim rests on two things, a
 * socket name derived from the folder's real path and a lock file inside it, and most tests
 * disable one to see whether the other still refuses. Where a second process is needed, a
 * ClaimHolder runs one, reports "held" or "refused", and keeps its claim until disposed.
 */
using System.Net.Sockets;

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

    public enum Squat
    {
        BoundAlone,
        ListeningWithAFullQueue,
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
            // With the lock file gone, only the name held by the other process can still refuse
            // this claim.
            Assert.Null(FolderClaim.TryTake(folder));
        }

        // Disposing the holder waited for its process to exit, so the folder is free again. The
        // roles are now swapped: this process holds the claim and the other one asks.
        using var mine = FolderClaim.TryTake(folder);
        Assert.NotNull(mine);
        File.Delete(Path.Combine(folder, FolderClaim.LockName));
        using var second = new ClaimHolder(folder);
        Assert.Equal("refused", second.Answer);
    }

    [Theory]
    [InlineData(Squat.BoundAlone)]
    [InlineData(Squat.ListeningWithAFullQueue)]
    public async Task A_name_taken_by_something_that_never_answers_leaves_the_folder_to_its_lock_file(Squat squat)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root.FullName, "data")).FullName;
        using var squatter = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // The name comes from the real path, so the squatter must resolve the folder as a claim
        // does or it would occupy another name.
        squatter.Bind(FolderName.AddressOf(UnixFiles.RealPath(folder)!));
        var queued = squat == Squat.ListeningWithAFullQueue ? FillTheQueueOf(squatter) : [];
        try
        {
            // Past this the claim would be waiting on the squatter.
            using var claim = await Task.Run(() => FolderClaim.TryTake(folder)).WaitAsync(FolderName.LongestWait * 5);

            Assert.NotNull(claim);
            Assert.Contains("does not answer", claim.Warning);
            // The newcomer meets the same silent squatter, so its refusal has to come from the
            // lock file.
            using var second = new ClaimHolder(folder);
            Assert.Equal("refused", second.Answer);
        }
        finally
        {
            queued.ForEach(asker => asker.Dispose());
        }
    }

    [Fact]
    public void A_name_held_by_another_user_is_no_claim_on_the_folder()
    {
        var folder = UnixFiles.RealPath(Directory.CreateDirectory(Path.Combine(_root.FullName, "data")).FullName)!;
        using var holder = ClaimHolder.OfNameAlone(folder);
        Assert.Equal("held", holder.Answer);
        var me = UnixFiles.EffectiveUser();

        // The holder runs as this user, so a newcomer of any other user sees it as another's.
        Assert.True(FolderName.TryTake(folder, me + 1, out var name, out var warning));
        Assert.Null(name);
        Assert.Contains($"held by user {me};", warning);

        // For the same user the name does count as a claim: the answer is false, and no warning is
        // given.
        Assert.False(FolderName.TryTake(folder, me, out name, out warning));
        Assert.Null(name);
        Assert.Null(warning);
    }

    [Fact]
    public void Another_spelling_of_the_folder_is_the_same_folder()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root.FullName, "data")).FullName;
        var link = Path.Combine(_root.FullName, "link");
        Directory.CreateSymbolicLink(link, folder);
        using var claim = FolderClaim.TryTake(folder);
        // Without the lock file, only the name can tell that both spellings mean one folder.
        File.Delete(Path.Combine(folder, FolderClaim.LockName));

        Assert.Null(FolderClaim.TryTake(link + "/"));
    }

    [Fact]
    public void A_folder_named_through_a_link_stays_the_one_that_the_link_led_to_when_it_was_claimed()
    {
        var first = Directory.CreateDirectory(Path.Combine(_root.FullName, "first")).FullName;
        var other = Directory.CreateDirectory(Path.Combine(_root.FullName, "other")).FullName;
        var link = Path.Combine(_root.FullName, "link");
        Directory.CreateSymbolicLink(link, first);
        using var claim = FolderClaim.TryTake(link);
        // This removes the link and leaves the folder it led to.
        Directory.Delete(link);
        Directory.CreateSymbolicLink(link, other);

        // The link now leads a second game to another folder, which it may have: the first writes nothing there.
        using var second = new ClaimHolder(link);
        Assert.Equal("held", second.Answer);
        // The claim keeps the path that it resolved when it was taken, so changing the link later
        // does not move it.
        Assert.Equal(first, claim!.Folder);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_link_in_the_locks_place_gives_way_and_nothing_is_made_or_opened_where_it_led(bool ledToAFile)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root.FullName, "data")).FullName;
        var elsewhere = Path.Combine(_root.FullName, "elsewhere");
        if (ledToAFile)
            File.WriteAllText(elsewhere, "another's");
        var lockPath = Path.Combine(folder, FolderClaim.LockName);
        // When nothing exists at the target, creating a file through the link would make one
        // there, which the check on File.Exists would reveal.
        File.CreateSymbolicLink(lockPath, elsewhere);

        using var claim = FolderClaim.TryTake(folder);

        Assert.NotNull(claim);
        Assert.Null(new FileInfo(lockPath).LinkTarget);
        Assert.Equal(ledToAFile, File.Exists(elsewhere));
        if (ledToAFile)
            using (File.Open(elsewhere, FileMode.Open, FileAccess.Write, FileShare.None)) { }
    }

    /// <summary>Listens and never takes anyone in, until one more asker would have to wait.</summary>
    private static List<Socket> FillTheQueueOf(Socket squatter)
    {
        // Even a backlog of 0 may let an asker or more in, so the queue is filled by trying and
        // not by counting. The caller owns the sockets returned and must keep them open while the
        // queue has to stay full.
        squatter.Listen(0);
        var queued = new List<Socket>();
        while (queued.Count < 64)
        {
            var asker = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
            {
                Blocking = false,
            };
            try
            {
                asker.Connect(squatter.LocalEndPoint!);
                queued.Add(asker);
            }
            catch (SocketException error) when (error.SocketErrorCode == SocketError.WouldBlock)
            {
                asker.Dispose();
                return queued;
            }
        }
        // The limit of 64 makes a queue that never fills end in an error and not in an endless
        // loop.
        throw new InvalidOperationException("The squatter's queue never filled.");
    }
}
