namespace Plinkora.Playfield;

/// <summary>How a level came to be on the field, as its grid is told.</summary>
public enum LevelOrigin
{
    Start,
    Restore,
    Pause,
    Replay,
}
