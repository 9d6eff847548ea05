using Plinkora.LocalServices;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Monkey;

// What befalls the game from outside.
internal sealed partial class MonkeyRun
{
    /// <summary>One seed in so many never restarts the program, so that a leak has time to show.</summary>
    private const int UnbrokenEvery = 5;

    private const string SaveFileName = "save.dat";

    /// <summary>One power cut in so many finds the save damaged on the disk at the next start.</summary>
    private const int DamagedSaveEvery = 10;

    /// <summary>Apart from the monkey's own, so that the seeds whose saves stay whole play on as they did.</summary>
    private Random? _disk;

    private int _slowFrames;

    private void Upset()
    {
        if (_random.OneIn(2000))
            LoseFocus();
        if (_random.OneIn(2500))
            Minimise();
        if (_random.OneIn(12_000))
            MoveClock();
        if (_random.OneIn(_game.Services.Adverts.HasVideo ? 6000 : 1000))
            _game.Services.Adverts.HasVideo ^= true;

        // Far more readily in the few frames of a launch or of a switch of account.
        var odds = Sight.IsLaunched ? 10_000 : 300;
        if (seed % UnbrokenEvery != 0 && !_flow.IsInDoubt && _random.OneIn(odds))
            Restart();
    }

    private double FrameSeconds()
    {
        if (_random.OneIn(5000))
            _slowFrames = _random.Next(200);
        if (_slowFrames-- > 0)
            return 0.02 + _random.NextDouble() * 0.15;
        return _random.OneIn(400) ? _random.Pick(0.001, 0.1, 0.3, 2, 30) : Clock.FixedDelta;
    }

    private void LoseFocus()
    {
        Note(_inputs, "focus lost");
        _game.Engine.SetFocus(false);
        _game.Engine.SetFocus(true);
    }

    private void Minimise()
    {
        Note(_inputs, "minimised");
        _game.Engine.SetFocus(false);
        _game.Engine.SetPaused(true);
        _game.WallClock.Now += TimeSpan.FromSeconds(_random.Pick(1, 70, 4000));
        _game.Engine.SetPaused(false);
        _game.Engine.SetFocus(true);
    }

    private void MoveClock()
    {
        var clock = _game.WallClock;
        var justBeforeMidnight = TimeSpan.FromDays(1) - clock.Now.TimeOfDay - TimeSpan.FromSeconds(3);
        clock.Now += _random.Pick(justBeforeMidnight, TimeSpan.FromDays(_random.Pick(1, 1, 9, -1)));
        Note(FormattableString.Invariant($"the clock shows {clock.Now:s}"));
    }

    private void Restart()
    {
        var isOrderly = _random.Toss();
        Note(isOrderly ? "quit" : "power cut");
        if (isOrderly)
            _game.Engine.Quit();
        _log.Look();

        // A start cut short before its check leaves the damage to the next.
        var isSaveStillDamaged = _isSaveDamaged && !Sight.IsLaunched;
        _options = _options with { StartTime = _game.WallClock.Now.AddHours(_random.Pick(0, 0, 1, 24)) };
        _game.Dispose();
        _isSaveDamaged = (!isOrderly && DamageSave()) || isSaveStillDamaged;
        if (_random.OneIn(6))
            ChangeComputer();
        StartGame();
    }

    /// <summary>Cuts the save to a part of itself, which the next start must find, repair and tell the player of.</summary>
    private bool DamageSave()
    {
        _disk ??= new Random(~seed);
        var save = new FileInfo(Path.Combine(_options.DataPath!, SaveFileName));
        if (!_disk.OneIn(DamagedSaveEvery) || !save.Exists)
            return false;
        Note("the save is damaged");
        using (var stream = save.Open(FileMode.Open))
            stream.SetLength(stream.Length * _disk.Next(1, 4) / 4);

        // What the backup lacks is gone with the save.
        _progress.ForgetLocalSave();
        return true;
    }

    /// <summary>Only the accounts' saves are left, so that a sign-in has two saves to choose from.</summary>
    private void ChangeComputer()
    {
        Note("a new computer");
        foreach (var entry in new DirectoryInfo(_options.DataPath!).GetFileSystemInfos())
        {
            if (entry is FileInfo)
                entry.Delete();
            else if (entry.Name != LocalServiceSet.AccountsFolder)
                Directory.Delete(entry.FullName, recursive: true);
        }
        _progress.ForgetLocalSave();
        _hasHeadStart = false;
    }
}
