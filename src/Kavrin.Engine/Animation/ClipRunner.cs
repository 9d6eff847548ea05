namespace Kavrin.Engine.Animation;

/// <summary>What the components that play clips share: the time within one clip, and posing the nodes for it.</summary>
public abstract class ClipRunner : Component, IMoving
{
    private readonly List<EngineObject?> _targets = [];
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

    private void Pose(AnimationClip clip, float time)
    {
        for (var i = 0; i < clip.Tracks.Count; i++)
        {
            if (_targets[i] is { IsDestroyed: false } target)
                clip.Tracks[i].Apply(target, Keyframe.Sample(clip.Tracks[i].Keys, time));
        }
    }
}
