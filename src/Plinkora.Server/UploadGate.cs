namespace Plinkora.Server;

/// <summary>Counts the uploads under way, so that a crowd of them is told to come back rather than let in at once.</summary>
internal sealed class UploadGate(int most)
{
    /// <summary>Seconds that a turned-away upload is asked to wait; one is soon enough for a line to move.</summary>
    public const int RetryAfterSeconds = 1;

    private int _inFlight;

    public bool TryEnter()
    {
        if (Interlocked.Increment(ref _inFlight) <= most)
            return true;
        Interlocked.Decrement(ref _inFlight);
        return false;
    }

    public void Leave() => Interlocked.Decrement(ref _inFlight);
}
