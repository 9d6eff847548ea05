/*
 * Puts a huge, endless or silent file where the game expects one of its own, and checks that the
 * game neither reads it whole nor hangs, and keeps the progress. BoundSave prepares one data
 * folder, shared by the tests of the class. Each start-up case copies it into a folder of its own,
 * and Spoil then replaces one file. Cost is measured as the bytes allocated on the calling thread
 * around the start or the sign-in.
 */
using Plinkora.LocalServices;
using Plinkora.Screens.Common;
using Plinkora.Tests.Accounts;
using Plinkora.Tools.Driving;
using Xunit.Abstractions;

namespace Plinkora.Tests.Data;

/// <summary>Where the game keeps a file, one far larger than any of its kind, or one that never ends or never comes.</summary>
public sealed class OutsizedFileTests(OutsizedFileTests.BoundSave baseline, ITestOutputHelper output)
    : AccountTest,
        IClassFixture<OutsizedFileTests.BoundSave>
{
    /// <summary>As large as the save that took the game to 5 GB; sparse, so that the disk gives it no room.</summary>
    private const long Huge = 1536L << 20;

    /// <summary>What a start may allocate; reading any one of these files whole would take far more.</summary>
    private const long MostAllocated = 256L << 20;

    public enum Outsize
    {
        Sparse,
        /// <summary>
        /// Reports no useful length and never reaches an end, so only a limit on the bytes read can
        /// stop a reader.
        /// </summary>
        EndlessZeros,
        /// <summary>
        /// With no writer at the other end, a plain open for reading would block for good.
        /// </summary>
        Pipe,
    }

    public static TheoryData<string, Outsize> Cases()
    {
        var cases = new TheoryData<string, Outsize>();
        // Five files in three shapes make 15 cases.
        foreach (var file in new[] { "save.dat", "save.dat.bak", "preferences.dat", "device.key", "settings.json" })
        foreach (var outsize in Enum.GetValues<Outsize>())
            cases.Add(file, outsize);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_start_takes_the_file_for_damage_without_reading_it_or_waiting_and_keeps_the_progress(
        string file,
        Outsize outsize
    )
    {
        var folder = Folder("computer");
        // The spoiling is done on a copy, so the shared baseline stays whole for the other cases.
        SaveDamageRun.CopyFolder(baseline.Folder, folder);
        Spoil(Path.Combine(folder, file), outsize);

        // The counter covers this thread alone, so tests running beside this one do not add to it.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        using var game = Launch();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        output.WriteLine($"{file} as {outsize}: the start allocated {allocated >> 20} MB");
        Assert.InRange(allocated, 0, MostAllocated);
        Assert.Equal(baseline.Kept, Progress(StandingOf(game)));
        // Only the loss of the save itself must be told, and the bad file must be set aside under
        // a new name, exactly once.
        if (file == "save.dat")
        {
            Assert.True(K.UIModule().IsPanelWillOpened<MDataErrorPanel>());
            Assert.Single(Directory.GetFiles(folder, "save.dat.unreadable-*"));
        }
    }

    [Fact]
    public void An_outsized_copy_on_the_save_server_fails_the_sign_in_without_being_read()
    {
        using var game = Launch();
        var standing = Advance(game, 4);
        var copy = Path.Combine(Folder("computer"), LocalServiceSet.AccountsFolder, ServerPathOf(First));
        // This game has not signed in yet, so the account's directory may not exist.
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        Spoil(copy, Outsize.Sparse);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        game.SignIn(First);
        ExpectTip(game, TextKeys.ConnectionFailed);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, MostAllocated);
        // A failed sign-in must leave the local progress as it was.
        Assert.Equal(standing, StandingOf(game));
    }

    private static (int Level, int Stars, int Diamonds) Progress(Standing standing) =>
        (standing.Level, standing.Stars, standing.Diamonds);

    /// <summary>A data folder bound to a profile, with a backup made by its second start.</summary>
    public sealed class BoundSave : IDisposable
    {
        private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("plinkora-bound-");

        public BoundSave()
        {
            var options = new HeadlessOptions { DataPath = Folder };
            using (var first = HeadlessGame.Launch(options))
            {
                Bind(first, 5, First);
                first.Engine.Quit();
            }
            using var second = HeadlessGame.Launch(options);
            // Read from the second start, the one that makes the backup, so it is what a start on
            // the untouched folder gives.
            Kept = Progress(StandingOf(second));
            second.Engine.Quit();
        }

        public string Folder => _root.FullName;

        public (int Level, int Stars, int Diamonds) Kept { get; }

        public void Dispose() => _root.Delete(recursive: true);
    }

    private static void Spoil(string path, Outsize outsize)
    {
        // The name must be free first: neither a link nor a pipe can be made over an existing
        // file.
        File.Delete(path);
        switch (outsize)
        {
            case Outsize.Sparse:
                // Setting the length alone gives a file of 1.5 GB that reads as zeros, without
                // writing them.
                using (var file = File.Create(path))
                    file.SetLength(Huge);
                break;
            case Outsize.EndlessZeros:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Outsize.Pipe:
                Pipes.Make(path);
                break;
        }
    }
}
