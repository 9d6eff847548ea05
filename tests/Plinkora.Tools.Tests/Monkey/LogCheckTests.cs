/*
 * Lets one game leave a save, damages the file and starts a second game on the same folder.
 * LogCheck looks at the log after every step and has to accept the errors that such a save brings.
 */
using Kavrin;
using Kavrin.Engine.Storage;
using Plinkora.Tools.Driving;
using Plinkora.Tools.Monkey;
using Plinkora.Tools.Monkey.Checks;

namespace Plinkora.Tools.Tests.Monkey;

public sealed class LogCheckTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("plinkora-logcheck-");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_that_finds_a_damaged_save_may_say_so_whichever_check_it_runs(bool isSwitching)
    {
        using (var before = HeadlessGame.Launch(Options))
        {
            // As a switch of account leaves it, until the next start has checked the save in place.
            before.Engine.MakeCurrent();
            KArchiveModule.IsReplacementUnchecked = isSwitching;
            Preferences.Save();
        }
        // The first game is disposed by now, so the file can be opened and cut to half its length.
        using (var save = File.Open(Path.Combine(_folder.FullName, "save.dat"), FileMode.Open))
            save.SetLength(save.Length / 2);

        using var after = new HeadlessGame(Options);
        using var server = new FlakyServer(new HttpClientHandler(), new Random(1));
        var check = new LogCheck(after.Log, server, isSaveDamaged: true);
        var errors = new List<string>();
        // The limit makes a start that never completes fail at the assert below instead of
        // hanging.
        for (var frame = 0; frame < 600 && !Sight.IsLaunched; frame++)
        {
            after.Step();
            errors.AddRange(after.Log.Errors);
            // No assert follows, as an exception from the check would itself fail the test.
            check.Look();
        }

        Assert.True(Sight.IsLaunched);
        Assert.Contains(errors, error => error.StartsWith("DataError: ", StringComparison.Ordinal));
        // This error must appear only when the save was marked as an unchecked replacement.
        Assert.Equal(isSwitching, errors.Contains("从网络上下载存档出错"));
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private HeadlessOptions Options => new() { DataPath = _folder.FullName };
}
