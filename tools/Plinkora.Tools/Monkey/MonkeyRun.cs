/*
 * Plays one seeded run in a temporary folder and keeps the story of its failure. Play starts the
 * game and calls RunFrame until the frames are used up or something throws; each frame applies
 * upsets and input, steps the game, then lets the checks look at it. An upset may restart the game
 * through StartGame, which replaces the game, the hands and the log check, while the other checks
 * and the counts carry on.
 */
using Kavrin.Engine.Hosting.Headless;
using Plinkora.Data;
using Plinkora.Tools.Driving;
using Plinkora.Tools.Monkey.Checks;

namespace Plinkora.Tools.Monkey;

/// <summary>One seed: a computer, its data folder, and the game started on it again and again. A seed always runs alike.</summary>
internal sealed partial class MonkeyRun(int seed)
{
    private const int StoryLines = 20;
    private const int TurkishEvery = 4;
    private const int DrawEvery = 32;

    /// <summary>
    /// Shared by the setup, the hands and the upsets, so one more or one fewer draw anywhere
    /// changes all that follows in a seed.
    /// </summary>
    private readonly Random _random = new(seed);
    private readonly Queue<(int Frame, string What)> _inputs = [];
    private readonly Queue<(int Frame, string What)> _changes = [];
    private readonly FlowCheck _flow = new();
    private readonly TimeScaleCheck _timeScale = new();
    private readonly ProgressCheck _progress = new();
    private readonly PileCheck _piles = new();
    private HeadlessOptions _options = null!;
    private HeadlessGame _game = null!;
    private Hands _hands = null!;
    private LogCheck _log = null!;
    /// <summary>
    /// The module whose panel events are already subscribed to; a restarted game brings another.
    /// </summary>
    private KUIModule? _watchedUI;
    /// <summary>
    /// Cleared by ChangeComputer, so that the emptied computer gets a head start again.
    /// </summary>
    private bool _hasHeadStart;
    /// <summary>
    /// Set by Restart before StartGame, which hands it to the new log check as an excuse for save
    /// errors.
    /// </summary>
    private bool _isSaveDamaged;

    public int Seed => seed;

    public int Frames { get; private set; }

    public int Shots => _flow.Shots;

    /// <summary>Every panel that the game has, and whether it has opened.</summary>
    public Dictionary<string, bool> Panels { get; } = [];

    /// <summary>What went wrong and what led up to it; null for a clean run.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Turkish casing turns i into a dotted capital İ, which upsets text handling that relies on
    /// the current culture.
    /// </summary>
    private bool IsTurkish => seed % TurkishEvery == 0;

    public void Play(int frames)
    {
        var (folder, culture) = (Directory.CreateTempSubdirectory("plinkora-monkey-"), CultureInfo.CurrentCulture);
        CultureInfo.CurrentCulture = IsTurkish ? new CultureInfo("tr-TR") : CultureInfo.InvariantCulture;
        _options = new HeadlessOptions
        {
            DataPath = folder.FullName,
            Language = IsTurkish ? Language.Turkish : _random.Pick(Enum.GetValues<Language>()),
        };
        StartGame();
        try
        {
            // Frames is not advanced when a frame throws, so it then holds the number of the
            // failing one.
            for (; Frames < frames; Frames++)
                RunFrame();
        }
        catch (Exception error)
        {
            // The error may have come while the overlay's engine was current, as when the hands
            // aim at its buttons.
            _game.Engine.MakeCurrent();
            // A finding explains itself; any other exception is a crash, and needs its type and
            // stack trace.
            var what = error is Finding ? error.Message : error.ToString();
            // The sort is stable, so within one frame the inputs stand before the changes.
            var story = _inputs
                .Concat(_changes)
                .OrderBy(line => line.Frame)
                .Select(line => FormattableString.Invariant($"{line.Frame, 8} {line.What}"));
            Failure = string.Join("\n  ", [what, $"Open: {Sight.OpenPanels}. Before that:", .. story]);
        }
        finally
        {
            _game.Dispose();
            folder.Delete(recursive: true);
            CultureInfo.CurrentCulture = culture;
        }
    }

    private void StartGame()
    {
        // Filled in by Customize, which has to run inside the HeadlessGame constructor, before the
        // log check below takes the server. The server draws from a generator of its own, so the
        // number of requests does not shift the hands' draws.
        FlakyServer server = null!;
        _game = new HeadlessGame(
            _options with
            {
                RandomSeed = _random.Next(),
                LoadFrames = _random.Pick(1, 1, 2, 4, 9),
                Customize = devices =>
                    devices with
                    {
                        LocalServer = server = new FlakyServer(devices.LocalServer!, new Random(_random.Next())),
                        NetworkPatience = TimeSpan.FromSeconds(2),
                        Services = new Dictionary<string, IServiceClass>(devices.Services)
                        {
                            [ServiceNames.Trace] = _progress,
                        },
                    },
            }
        );
        // Turkish seeds are multiples of 4 and therefore even, so they all count as inside the
        // Union.
        _game.Services.Adverts.InEuropeanUnion = seed % 2 == 0;
        _hands = new Hands(_game.Engine, _random) { Narrate = input => Note(_inputs, input) };
        _log = new LogCheck(_game.Log, server, _isSaveDamaged);
    }

    private void RunFrame()
    {
        // Within a frame, so that the frame's end writes it as it writes every change of the game's own.
        GiveHeadStart();
        // Comes before the hands are used, since a restart replaces both them and the game.
        Upset();
        // A turn under suspicion must run on, or the hands could cut it short and hide that it
        // never ends.
        _hands.LetsTurnRun = _flow.IsTurnLong;
        _hands.Act();
        _game.StepLong(FrameSeconds());
        if (Frames % DrawEvery == 0)
            _game.Engine.Draw(density: 1);
        if (_game.Engine.ExitCode is { } code)
            throw new Finding($"The game has ended itself with code {code}.");

        WatchPanels();
        _log.Look();
        if (_game.IsOverlayShowing)
        {
            // Frames under an overlay still count towards a dead end, so an overlay that never
            // closes is found too; the remaining checks wait until it is gone.
            _flow.CountFrameWithoutShot();
            return;
        }
        _flow.Look();
        _timeScale.Look();
        _progress.Look();
        _piles.Look();
    }

    /// <summary>Most seeds begin as a player of long standing, since no monkey would get that far.</summary>
    private void GiveHeadStart()
    {
        if (_hasHeadStart || !Sight.IsLaunched)
            return;
        _hasHeadStart = true;
        var last = MM.MDataAssetModule().levelInfoDataList.Count;
        // With 100 levels the random choice gives 1 to 99, and the last one 99. The repeated 1
        // doubles the odds of a beginner.
        MM.Archive().UnlockedStageCount = _random.Pick(1, 1, 14, 15, _random.Next(1, last), last - 1);
        MM.Archive().AddCurrency(_random.Pick(0, 1000, 5000, 50_000));
    }

    private void WatchPanels()
    {
        if (K.FindModule<KUIModule>() is not { } ui || ui == _watchedUI)
            return;
        _watchedUI = ui;
        // TryAdd keeps what earlier starts recorded, and enters each panel before the handler
        // below reads its key.
        foreach (var panel in Sight.Panels)
            Panels.TryAdd(panel.GetType().Name, false);
        ui.onPanelStateChange += (panel, state) =>
        {
            Panels[panel.GetType().Name] |= state == EPanelState.Opened;
            if (state is EPanelState.Opening or EPanelState.Closing)
                Note($"{panel.GetType().Name} {state}");
        };
    }

    /// <summary>Changes are kept apart from inputs, of which a dead end brings thousands.</summary>
    private void Note(string change) => Note(_changes, $"({change})");

    private void Note(Queue<(int, string)> lines, string what)
    {
        // The 21st line pushes out the first, so each queue holds the latest 20.
        lines.Enqueue((Frames, what));
        if (lines.Count > StoryLines)
            lines.Dequeue();
    }
}
