namespace Kavrin;

/// <summary>The window of the loading bar that a game state covers.</summary>
public class KGameStateArgs : KStateArgs
{
    public KGameStateArgs(Action<bool>? onComplete, float progressStart, float progressEnd)
        : base(onComplete)
    {
        this.progressStart = Math.Clamp(progressStart, 0, 1);
        this.progressEnd = Math.Clamp(progressEnd, this.progressStart, 1);
    }

    public float progressStart { get; }

    public float progressEnd { get; }

    public float progressTotal => progressEnd - progressStart;
}
