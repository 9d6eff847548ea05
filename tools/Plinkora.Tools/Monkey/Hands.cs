using Plinkora.Playfield;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Monkey;

/// <summary>
/// A restless player. It only feeds the input queue, a frame at a time, so it can play in any host. Each gesture is a
/// sequence of the frames to let pass between its steps.
/// </summary>
internal sealed partial class Hands(GameEngine engine, Random random)
{
    private const int MoodFrames = 1500;

    private IEnumerator<int>? _gesture;
    private int _framesToWait;
    private int _frame;
    private bool _wantsToPlay;

    /// <summary>Told of every gesture as it begins.</summary>
    public Action<string>? Narrate { get; init; }

    /// <summary>Buttons that are never aimed at.</summary>
    public Predicate<Button>? Shuns { get; init; }

    /// <summary>While this is set, nothing is done that would cut the turn short.</summary>
    public bool LetsTurnRun { get; set; }

    private InputQueue Input => engine.Input;

    private GamingScene? BareField =>
        engine.OverlayEngine is null && Sight.IsFieldUncovered ? GamingScene.Current : null;

    /// <summary>Call once before every frame.</summary>
    public void Act()
    {
        if (_frame++ % MoodFrames == 0)
            _wantsToPlay = random.Toss();
        if (--_framesToWait > 0)
            return;
        while (_gesture?.MoveNext() != true)
            _gesture = Choose().GetEnumerator();
        _framesToWait = _gesture.Current;
    }

    private IEnumerable<int> Choose()
    {
        if (engine.OverlayEngine is not null && random.Toss())
            return WaitWhile(() => engine.OverlayEngine is not null, mostFrames: 400);
        if (BareField is { } field)
        {
            if (!field.isReady && (LetsTurnRun || !random.OneIn(_wantsToPlay ? 4 : 2)))
                return WaitWhile(() => BareField is { isReady: false }, mostFrames: random.Next(10, 700));
            if (field.isReady && _wantsToPlay && !random.OneIn(6))
                return Shoot();
        }

        return random.Next(100) switch
        {
            < 56 => Click(ButtonOrAnywhere()),
            < 64 => DoubleClick(ButtonOrAnywhere()),
            < 70 => Rush(),
            < 76 => Click(Anywhere()),
            < 82 => Drag(ButtonOrAnywhere(), Anywhere()),
            < 86 => Shoot(),
            < 90 => Wheel(),
            < 99 => Back(),
            _ => WaitWhile(() => true, mostFrames: random.Next(900)),
        };
    }

    private Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Display.Size;

    /// <summary>Often shorter than a panel takes to open or close.</summary>
    private int Breath() => random.Toss() ? random.Next(1, 15) : random.Next(15, 50);
}
