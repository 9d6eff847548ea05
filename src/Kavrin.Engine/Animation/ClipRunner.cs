namespace Kavrin.Engine.Animation;

/// <summary>What the components that play clips share: the time within one clip, and posing the nodes for it.</summary>
public abstract class ClipRunner : Component, IMoving
{
    private readonly List<EngineObject?> _targets = [];
    private Dictionary<EngineObject, Vector4>? _offsets;
    private AnimationClip? _clip;
    private double _time;

    /// <summary>Whether it plays on while the game is frozen.</summary>
    [Stored]
    public bool UsesUnscaledTime { get; set; }

    public bool IsPlaying => _clip is not null;

    /// <summary>1 once a clip has ended; a looping clip counts on, 1 for each round.</summary>
    private protected float Progress => _clip is { Length: > 0 } clip ? (float)(_time / clip.Length) : 1;

    void IMoving.Advance(float seconds)
    {
        var clip = _clip!;
        _time += seconds;
        if (clip is { Loops: true, Length: > 0 })
        {
            Pose(clip, (float)(_time % clip.Length));
        }
        else if (_time < clip.Length - Motion.TimeTolerance)
        {
            Pose(clip, (float)_time);
        }
        else
        {
            Halt();
            Pose(clip, clip.Length);
            if (IsRunning && !IsPlaying)
                OnClipEnded();
        }
    }

    protected internal override void OnDeactivate() => Halt();

    /// <summary>Starts a clip and takes its first pose at once, so that no frame shows the pose from before.</summary>
    private protected void Run(AnimationClip clip)
    {
        (_clip, _time) = (clip, 0);
        _targets.Clear();
        foreach (var track in clip.Tracks)
            _targets.Add(track.FindTarget(Node));
        Motion.UnderWay.Add(this);
        Pose(clip, 0);
    }

    private protected void Halt()
    {
        if (IsPlaying)
            Motion.UnderWay.Remove(this);
        _clip = null;
    }

    private protected virtual void OnClipEnded() { }

    private void Pose(AnimationClip clip, float time)
    {
        // Switching a node on or off runs game code, which may start another clip here.
        var playing = _clip;
        for (var i = 0; i < clip.Tracks.Count && (_clip == playing || _clip is null); i++)
        {
            if (_targets[i] is not { IsDestroyed: false } target)
                continue;
            var track = clip.Tracks[i];
            var value = Keyframe.Sample(track.Keys, time);
            track.Apply(target, track.Property == AnimatedProperty.Offset ? ChangeOfOffset(target, value) : value);
        }
    }

    /// <summary>Offsets are remembered from clip to clip, so that one cut short never displaces its node for good.</summary>
    private Vector4 ChangeOfOffset(EngineObject target, Vector4 offset)
    {
        _offsets ??= [];
        var change = offset - _offsets.GetValueOrDefault(target);
        _offsets[target] = offset;
        return change;
    }
}
