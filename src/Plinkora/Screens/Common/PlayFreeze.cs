namespace Plinkora.Screens.Common;

/// <summary>Holds play still while a screen lies over it, and gives it back its speed, never slower than normal.</summary>
public sealed class PlayFreeze
{
    private const float NearlyNormal = 0.99f;

    private float? _gameTimeScale;

    public void Begin() => (_gameTimeScale, Clock.Scale) = (Clock.Scale, 0);

    /// <summary>Does nothing unless play was frozen here.</summary>
    public void End()
    {
        if (_gameTimeScale is { } scale)
            Clock.Scale = scale > NearlyNormal ? scale : 1;
        _gameTimeScale = null;
    }
}
