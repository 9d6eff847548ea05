namespace Kavrin.Engine.Audio;

/// <summary>The player's ears: sources are heard only while a listener is running.</summary>
public sealed class SoundListener : Component
{
    protected internal override void OnActivate() => GameEngine.Current.Soundscape.Listeners++;

    protected internal override void OnDeactivate() => GameEngine.Current.Soundscape.Listeners--;
}
