namespace Plinkora.Tools.Levels;

/// <summary>
/// A block's colour. The game colours a block by how far its number lies below the highest one on the field,
/// so a hue's value is that distance. Green is the exception: it belongs to the numbers up to 3.
/// </summary>
public enum Hue
{
    Red = 0,
    Blue = 2,
    Violet = 5,
    Magenta = 10,
    Pink = 15,
    Orange = 20,
    Cyan = 25,
    Green = int.MaxValue,
}
