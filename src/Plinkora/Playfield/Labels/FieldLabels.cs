namespace Plinkora.Playfield;

/// <summary>The look that the playfield's labels share.</summary>
internal static class FieldLabels
{
    public const float FontSize = 40;

    /// <summary>World units to one unit of a label.</summary>
    private const float Scale = 0.009024139f;
    private const float TowardCamera = -0.5f;

    public static void Dress(Label label, Color color)
    {
        (label.FontSize, label.Color) = (FontSize, color);
        (label.Node.LocalScale, label.Node.LocalZ) = (new Vector2(Scale), TowardCamera);
    }
}
