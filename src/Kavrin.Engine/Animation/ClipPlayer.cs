namespace Kavrin.Engine.Animation;

/// <summary>Plays and stops a single clip.</summary>
public sealed class ClipPlayer : ClipRunner
{
    private bool _requested;

    [Stored]
    public AnimationClip? Clip { get; set; }

    /// <summary>Whether the clip starts by itself whenever the node becomes active.</summary>
    [Stored]
    public bool PlaysOnActivate { get; set; }

    /// <summary>Plays the clip from its start; on an inactive node, as soon as that becomes active.</summary>
    public void Play()
    {
        _requested = !IsRunning;
        if (IsRunning && Clip is { } clip)
            Run(clip);
    }

    /// <summary>Leaves everything as it stands.</summary>
    public void Stop()
    {
        _requested = false;
        Halt();
    }

    protected internal override void OnActivate()
    {
        if (PlaysOnActivate || _requested)
            Play();
    }
}
