namespace Kavrin.Engine.Rendering;

/// <summary>A colour with straight alpha, each channel from 0 to 255.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = byte.MaxValue)
{
    public static readonly Color32 White = new(byte.MaxValue, byte.MaxValue, byte.MaxValue);

    public static implicit operator Color(Color32 color) => Color.FromBytes(color.R, color.G, color.B, color.A);
}
