namespace Kavrin.Engine.Text;

/// <summary>One label's text, set in its box. It keeps its layout and its mesh until something changes.</summary>
public sealed partial class TextBlock
{
    // In ems. A line is one em high with the capitals in its middle; further lines add some air.
    private const float CapitalHeight = 0.711f;
    private const float LinePitch = 1.22f;

    /// <summary>The share of the full size that each attempt at fitting takes off.</summary>
    private const float ShrinkStep = 1f / 32;

    /// <summary>Lets a text fit a box that was made to its own <see cref="Size"/>, whatever the rounding.</summary>
    private const float Tolerance = 0.01f;

    private readonly Paragraph _paragraph = new();
    private (string Text, FontWeight Weight, Language Language) _content;
    private TextStyle _style;
    private Rect _box;

    /// <summary>The room that the lines take up.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The size in use, after any shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>Whether the text reaches outside its box even so. It is still drawn whole.</summary>
    public bool Overflows => Size.X > _box.Width + Tolerance || Size.Y > _box.Height + Tolerance;

    /// <summary>Whether a word was too long for a line even at the smallest size.</summary>
    public bool BreaksWord => _paragraph.BreaksWord;

    /// <summary>Whether no font on this computer has one of the characters.</summary>
    public bool HasMissingGlyphs => _paragraph.HasMissingGlyphs;

    public int LineCount => _paragraph.Lines.Length;

    /// <summary>Sets the text in a box of the label's own space. With the same arguments again it does nothing.</summary>
    public void Layout(string text, TextStyle style, Rect box)
    {
        var content = (text, style.Weight, Fonts.Language);
        if (content != _content)
            _paragraph.Read(text, style.Weight, content.Language);
        else if (style == _style && box == _box)
            return;
        (_content, _style, _box) = (content, style, box);
        _meshTexture = null;

        var smallest = style.MinSize > 0 ? style.MinSize : style.Size;
        SetAt(style.Size);
        while ((Overflows || BreaksWord) && FontSize > smallest)
            SetAt(Math.Max(smallest, FontSize - style.Size * ShrinkStep));
    }

    private void SetAt(float fontSize)
    {
        FontSize = fontSize;
        var wraps = _style.Wrap && _box.Width > 0;
        _paragraph.BreakLines(wraps ? (_box.Width + Tolerance) / fontSize : float.PositiveInfinity);
        if (wraps && _style.EvenLines)
            _paragraph.EvenOut();
        Size =
            LineCount == 0 ? Vector2.Zero : new Vector2(_paragraph.Width, 1 + (LineCount - 1) * LinePitch) * fontSize;
    }

    /// <summary>Where the pen starts a line: on its baseline, at its left end.</summary>
    private Vector2 StartOf(int line)
    {
        var spare = _box.Size - new Vector2(_paragraph.Lines[line].Width * FontSize, Size.Y);
        var left = _style.Align switch
        {
            TextAlign.Left => 0,
            TextAlign.Center => spare.X / 2,
            _ => spare.X,
        };
        var above = _style.Vertical switch
        {
            VerticalAlign.Top => 0,
            VerticalAlign.Middle => spare.Y / 2,
            _ => spare.Y,
        };
        var baseline = (line * LinePitch + (1 + CapitalHeight) / 2) * FontSize;
        return new Vector2(_box.X + left, _box.Max.Y - above - baseline);
    }
}
