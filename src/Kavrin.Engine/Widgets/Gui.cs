namespace Kavrin.Engine.Widgets;

/// <summary>How an immediate-mode label looks.</summary>
public sealed record GuiStyle(Color TextColor, float FontSize, Texture? Background = null);

/// <summary>Immediate-mode labels for diagnostics: asked for anew in each frame's GUI pass, drawn over everything.</summary>
public static class Gui
{
    /// <param name="area">In logical pixels from the screen's top left.</param>
    public static void Label(Rect area, string text, GuiStyle style) =>
        GameEngine.Current.Compositor.Overlay.Add(area with { Y = Display.Height - area.Max.Y }, text, style);
}

/// <summary>The immediate-mode labels of the current frame.</summary>
internal sealed class GuiOverlay
{
    private readonly List<(Rect Area, GuiStyle Style)> _labels = [];

    /// <summary>Kept between frames, so that a label which stays the same is not laid out again.</summary>
    private readonly List<TextBlock> _blocks = [];

    public void Clear() => _labels.Clear();

    public void Add(Rect area, string text, GuiStyle style)
    {
        if (_blocks.Count == _labels.Count)
            _blocks.Add(new TextBlock());
        var textStyle = new TextStyle(
            style.FontSize,
            FontWeight.Medium,
            TextAlign.Left,
            VerticalAlign.Middle,
            false,
            0
        );
        _blocks[_labels.Count].Layout(text, textStyle, area);
        _labels.Add((area, style));
    }

    public void Draw(DrawList list)
    {
        list.LookThrough(Matrix3x2.Identity);
        for (var i = 0; i < _labels.Count; i++)
        {
            var (area, style) = _labels[i];
            if (style.Background is not null)
            {
                var mesh = list.Scratch;
                mesh.AddQuad(area, Vector2.UnitY, Vector2.UnitX, Color.White);
                list.Add(mesh, Matrix3x2.Identity, style.Background, Color.White);
            }
            _blocks[i].Draw(list, Matrix3x2.Identity, style.TextColor);
        }
    }
}
