namespace Kavrin.Engine.Animation;

/// <summary>Something that changes by itself as time passes.</summary>
internal interface IMoving
{
    bool UsesUnscaledTime { get; }

    void Advance(float seconds);
}

/// <summary>The clips, tweens, particles and videos now under way. Whatever has finished leaves and costs nothing.</summary>
internal static class Motion
{
    /// <summary>Keeps rounding from adding a frame to a time that is a whole number of frames.</summary>
    public const float TimeTolerance = 1e-4f;

    private static readonly Slot<Roster<IMoving>> Members = new(() => new Roster<IMoving>());

    public static Roster<IMoving> UnderWay => Members.Value;

    public static void Advance()
    {
        foreach (var moving in UnderWay)
        {
            try
            {
                moving.Advance(moving.UsesUnscaledTime ? Clock.UnscaledDelta : Clock.Delta);
            }
            catch (Exception error) when (GameEngine.Current.Survives(error))
            {
                UnderWay.Remove(moving);
            }
        }
    }
}
