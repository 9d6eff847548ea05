namespace Kavrin.Engine.Text;

public enum FontWeight
{
    Medium,
    Bold,
    Black,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,

    /// <summary>Centres the height of the capitals and digits, which is what the eye takes for the middle.</summary>
    Middle,
    Bottom,
}

/// <summary>How a text is set in its box. Sizes are the height of the em in the box's units.</summary>
/// <param name="MinSize">A text that does not fit shrinks as far as this; 0 never shrinks.</param>
/// <param name="EvenLines">Wraps into lines of about one length, so that no word is left alone on the last.</param>
public readonly record struct TextStyle(
    float Size,
    FontWeight Weight = FontWeight.Medium,
    TextAlign Align = TextAlign.Center,
    VerticalAlign Vertical = VerticalAlign.Middle,
    bool Wrap = false,
    float MinSize = 0,
    bool EvenLines = false
);
