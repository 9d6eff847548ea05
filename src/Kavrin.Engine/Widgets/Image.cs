namespace Kavrin.Engine.Widgets;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageFill
{
    Simple,

    /// <summary>The sprite's border keeps its size and only the middle stretches.</summary>
    Sliced,

    /// <summary>A part of the picture shows, from the left edge.</summary>
    Across,

    /// <summary>A sector of the picture shows, clockwise from the top.</summary>
    Round,
}

/// <summary>Shows a sprite in its rectangle, or without one a plain colour.</summary>
public sealed partial class Image : Graphic
{
    private readonly Mesh _mesh = new();
    private Rect? _builtFor;
    private Rect _bounds;

    public Image() => BlocksPointer = true;

    [Stored]
    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    [Stored]
    public ImageFill Fill
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How much shows, from 0 to 1, when the image fills across or round.</summary>
    [Stored]
    public float FillAmount
    {
        get;
        set => Change(ref field, value > 0 ? Math.Min(value, 1) : 0);
    } = 1;

    /// <summary>Units that one logical pixel of a sliced sprite's border takes.</summary>
    [Stored]
    public float BorderScale
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Whether an unsliced sprite keeps its proportions, as large as fits and centred.</summary>
    [Stored]
    public bool PreserveAspect
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Whether each side that meets the screen's edge is drawn on to the window's, over the bars around the screen:
    /// for plain veils and bands, which stretch without showing it.
    /// </summary>
    [Stored]
    public bool ReachesWindowEdges { get; set; }

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Layout.Size = Sprite.Size;
    }

    /// <summary>Has the mesh built again before it is next drawn; for modifiers whose data has changed.</summary>
    public void MarkDirty() => _builtFor = null;

    internal override Rect Prepare()
    {
        var area = Layout.LocalRect;
        if (_builtFor != area)
        {
            _builtFor = area;
            Build(area);
        }
        return _bounds;
    }

    internal override void Draw(DrawList list, Matrix3x2 localToWorld, Color color) =>
        list.Add(_mesh, localToWorld, Sprite?.Texture, color, BlendMode.Alpha);

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkDirty();
    }
}
