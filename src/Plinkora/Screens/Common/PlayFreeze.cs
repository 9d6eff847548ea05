namespace Plinkora.Screens.Common;

/// <summary>One screen's hold on play. Holds may overlap: play stands still from the first one's start to the last one's end.</summary>
/// <param name="keepsSlowMotion">Whether a speed below normal comes back as it was, and not as normal.</param>
public sealed class PlayFreeze(bool keepsSlowMotion = false)
{
    private const float NearlyNormal = 0.99f;

    private static readonly Slot<HashSet<PlayFreeze>> Holds = new(() => []);
    private static readonly Slot<float> _gameTimeScale = new();

    public static bool IsFrozen => Holds.Value.Count > 0;

    /// <summary>Sets the speed of play; while play is frozen, the speed at which it will go on.</summary>
    public static void SetSpeed(float scale)
    {
        if (IsFrozen)
            _gameTimeScale.Value = scale;
        else
            Clock.Scale = scale;
    }

    public void Begin()
    {
        if (!IsFrozen)
            _gameTimeScale.Value = Clock.Scale;
        Holds.Value.Add(this);
        Clock.Scale = 0;
    }

    /// <summary>Does nothing unless play was frozen here.</summary>
    public void End()
    {
        if (Holds.Value.Remove(this) && !IsFrozen)
            Clock.Scale = keepsSlowMotion || _gameTimeScale.Value > NearlyNormal ? _gameTimeScale.Value : 1;
    }
}
