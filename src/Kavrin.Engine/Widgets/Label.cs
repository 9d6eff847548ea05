using System.Diagnostics.CodeAnalysis;

namespace Kavrin.Engine.Widgets;

/// <summary>Shows a text in its rectangle. The pointer passes through it unless told otherwise.</summary>
public sealed class Label : Graphic
{
    private readonly TextBlock _block = new();

    [Stored]
    [AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    [Stored]
    public float FontSize { get; set; } = 28;

    /// <summary>The size down to which a text that does not fit shrinks; 0 never shrinks.</summary>
    [Stored]
    public float MinSize { get; set; }

    [Stored]
    public FontWeight Weight { get; set; } = FontWeight.Bold;

    [Stored]
    public TextAlign Align { get; set; } = TextAlign.Center;

    [Stored]
    public VerticalAlign Vertical { get; set; } = VerticalAlign.Middle;

    [Stored]
    public bool Wrap { get; set; }

    [Stored]
    public bool EvenLines { get; set; }

    /// <summary>The width of a rim around the letters, for text that lies over other things; 0 for none.</summary>
    [Stored]
    public float Outline { get; set; }

    [Stored]
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The room that the text takes, once wrapped and shrunk.</summary>
    public Vector2 PreferredSize => Block.Size;

    public bool Overflows => Block.Overflows;

    /// <summary>The size that the text is written at, once shrunk to its room.</summary>
    public float ShownFontSize => Block.FontSize;

    public bool BreaksWord => Block.BreaksWord;

    public bool HasMissingGlyphs => Block.HasMissingGlyphs;

    private TextBlock Block
    {
        get
        {
            _block.Layout(
                Text,
                new TextStyle(FontSize, Weight, Align, Vertical, Wrap, MinSize, EvenLines),
                Layout.LocalRect
            );
            return _block;
        }
    }

    internal override Rect Prepare()
    {
        // Text is never cut: it may spill over any edge, and accents reach beyond their line.
        var box = Layout.LocalRect;
        var spill = Vector2.Max(Block.Size - box.Size, Vector2.Zero) + new Vector2(FontSize / 2);
        return Rect.Between(box.Min - spill, box.Max + spill);
    }

    internal override void Draw(DrawList list, Matrix3x2 localToWorld, Color color) =>
        _block.Draw(list, localToWorld, color, Outline, OutlineColor);
}
