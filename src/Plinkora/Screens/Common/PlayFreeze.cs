namespace Plinkora.Screens.Common;

/// <summary>Holds play still while a screen lies over it, and gives it back its speed, never slower than normal.</summary>
public sealed class PlayFreeze
{
    private const float NearlyNormal = 0.99f;

    private bool _isTimeScale;
    private float _gameTimeScale = 1;

    public void Begin() => (_isTimeScale, _gameTimeScale, Clock.Scale) = (true, Clock.Scale, 0);

    /// <summary>Does nothing unless play was frozen here.</summary>
    public void End()
    {
        if (_isTimeScale)
            Clock.Scale = _gameTimeScale > NearlyNormal ? _gameTimeScale : 1;
        (_isTimeScale, _gameTimeScale) = (false, 1);
    }
}
