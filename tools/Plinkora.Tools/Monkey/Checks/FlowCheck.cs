using Plinkora.Playfield;

namespace Plinkora.Tools.Monkey.Checks;

/// <summary>Play goes on: every turn ends by itself, and from everywhere some input leads to the next shot.</summary>
internal sealed class FlowCheck
{
    private const int Minute = 60 * Clock.FramesPerSecond;
    private const int LongTurn = Minute / 4;
    private const int EndlessTurn = 2 * Minute;
    private const int LongDetour = Minute / 2;
    private const int DeadEnd = 10 * Minute;

    private int _turnFrames;
    private int _framesWithoutShot;
    private bool _wasShooting;

    /// <summary>A recall or a restart of the level would now hide a turn that cannot end.</summary>
    public bool IsTurnLong => _turnFrames > LongTurn;

    /// <summary>A restart of the program would now hide a dead end.</summary>
    public bool IsInDoubt => IsTurnLong || _framesWithoutShot > LongDetour;

    public int Shots { get; private set; }

    public void Look()
    {
        var field = GamingScene.Current;
        var isShooting = field is { blockMgr: not null, ballMgr.IsShotUnderWay: true };
        if (isShooting && !_wasShooting)
            (Shots, _framesWithoutShot) = (Shots + 1, 0);
        _wasShooting = isShooting;

        if (field is not { IsInPlay: true, isReady: false })
            _turnFrames = 0;
        else if (Clock.Scale > 0 && ++_turnFrames > EndlessTurn)
            throw new Finding($"A turn never ends: it has run for {EndlessTurn} frames.");

        CountFrameWithoutShot();
    }

    public void CountFrameWithoutShot()
    {
        if (++_framesWithoutShot > DeadEnd)
            throw new Finding($"A dead end: {DeadEnd} frames of input have led to no shot.");
    }
}
