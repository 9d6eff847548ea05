namespace Kavrin.Engine.Animation;

/// <summary>Plays its clip once, in real time, whenever it becomes active. Scale the node to fit the picture.</summary>
public sealed class VideoPlayer : Drawable, IMoving
{
    /// <summary>The side, in the node's units, of the centred square over which the picture is stretched.</summary>
    public const float SurfaceSize = 10;

    private Texture? _picture;
    private double _time;
    private int _frame;

    /// <summary>Also raised for a clip that is damaged or empty, so that nobody waits for ever.</summary>
    public event Action? Ended;

    [Stored]
    public VideoClip? Clip
    {
        get;
        set
        {
            field = value;
            Rewind();
        }
    }

    bool IMoving.UsesUnscaledTime => true;

    protected internal override Texture? MainTexture => _picture;

    void IMoving.Advance(float seconds)
    {
        if (Clip is not { } clip)
            return;

        // The clock starts with the first picture, so a slow start-up skips nothing.
        if (_picture is not null)
            _time += seconds;
        var frame = (int)((_time + Motion.TimeTolerance) * clip.FramesPerSecond);
        if (frame < clip.Frames.Count && TryShow(clip, frame))
            return;
        Motion.UnderWay.Remove(this);
        Ended?.Invoke();
    }

    protected internal override void Draw(DrawList list)
    {
        if (_picture is null)
            return;
        var mesh = list.Scratch;
        var size = new Vector2(SurfaceSize);
        mesh.AddQuad(new Rect(-size / 2, size), Vector2.UnitY, Vector2.UnitX, Color.White);
        list.Add(mesh, Node.LocalToWorld, _picture, Color.White, Blend);
    }

    protected internal override void OnActivate()
    {
        base.OnActivate();
        Rewind();
    }

    protected internal override void OnDeactivate()
    {
        base.OnDeactivate();
        Rewind();
        Motion.UnderWay.Remove(this);
    }

    private void Rewind()
    {
        _picture?.DestroyNow();
        (_picture, _time, _frame) = (null, 0, -1);
        if (IsRunning)
            Motion.UnderWay.Add(this);
    }

    private bool TryShow(VideoClip clip, int frame)
    {
        if (frame == _frame)
            return true;
        _frame = frame;
        _picture ??= new Texture(clip.Width, clip.Height);
        if (clip.FramesPerSecond > 0 && clip.TryDecode(frame, _picture))
            return true;
        Log.Error($"{clip} cannot be played from frame {frame} on.");
        return false;
    }
}
