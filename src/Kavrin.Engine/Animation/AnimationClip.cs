namespace Kavrin.Engine.Animation;

/// <summary>
/// Keyframed changes to a node and the nodes under it, in seconds. A path is "" for the node itself or names children
/// as in "card/title"; a track whose target does not exist is passed over.
/// </summary>
public sealed class AnimationClip : Asset
{
    [Stored]
    public List<AnimationTrack> Tracks { get; set; } = [];

    /// <summary>At least the time of the last keyframe; more adds a rest at the end.</summary>
    [Stored]
    public float Length { get; set; }

    [Stored]
    public bool Loops { get; set; }

    /// <inheritdoc cref="AnimatedProperty.Position"/>
    public AnimationClip Position(string path, params Keyframe[] keys) => Add(path, AnimatedProperty.Position, keys);

    public AnimationClip Y(string path, params Keyframe[] keys) => Add(path, AnimatedProperty.Y, keys);

    public AnimationClip Scale(string path, params Keyframe[] keys) => Add(path, AnimatedProperty.Scale, keys);

    public AnimationClip Rotation(string path, params Keyframe[] keys) => Add(path, AnimatedProperty.Rotation, keys);

    /// <inheritdoc cref="AnimatedProperty.Alpha"/>
    public AnimationClip Alpha(string path, params Keyframe[] keys) => Add(path, AnimatedProperty.Alpha, keys);

    /// <summary>Makes the clip repeat, after a rest if <paramref name="every"/> is longer than its keyframes.</summary>
    public AnimationClip Looping(float every = 0)
    {
        (Loops, Length) = (true, Math.Max(Length, every));
        return this;
    }

    /// <summary>A clip of no length that only sets what this one ends with, for a state that can be jumped to.</summary>
    public AnimationClip LastPose()
    {
        var pose = new AnimationClip();
        foreach (var track in Tracks)
            pose.Add(track.Path, track.Property, [track.Keys[^1] with { Time = 0 }]);
        return pose;
    }

    /// <summary>The tracks that would move nothing when played on <paramref name="root"/>.</summary>
    public IEnumerable<AnimationTrack> TracksWithoutTarget(Node root) =>
        Tracks.Where(track => track.FindTarget(root) is null);

    private AnimationClip Add(string path, AnimatedProperty property, Keyframe[] keys)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw new ArgumentException($"{property} of \"{path}\" needs keyframes in order of time.", nameof(keys));
        Tracks.Add(
            new AnimationTrack
            {
                Path = path,
                Property = property,
                Keys = keys,
            }
        );
        Length = Math.Max(Length, keys[^1].Time);
        return this;
    }
}
