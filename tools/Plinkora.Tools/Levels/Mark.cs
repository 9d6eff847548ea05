/*
 * Describes a cell by kind and hue, and turns it into a numbered cell once the highest number is
 * known.
 */
using Plinkora.Content.Levels;

namespace Plinkora.Tools.Levels;

/// <summary>A cell of a sketch: it has a colour, but no number until the level's difficulty is known.</summary>
public readonly record struct Mark(CellKind Kind, Hue Hue = Hue.Red)
{
    public const int GreenNumber = 3;

    public bool IsEmpty => Kind == CellKind.Empty;

    /// <summary>
    /// Rests on the order of CellKind: a kind whose value falls between these two ends counts as a
    /// block and gets a number.
    /// </summary>
    public bool IsBlock => Kind is >= CellKind.Square and <= CellKind.RowBomb;

    public bool IsBomb => new Cell(Kind).IsBomb;

    public bool IsTriangle => Kind is >= CellKind.BottomLeft and <= CellKind.TopLeft;

    public Mark Mirrored =>
        this with
        {
            Kind = Kind switch
            {
                CellKind.BottomLeft => CellKind.BottomRight,
                CellKind.BottomRight => CellKind.BottomLeft,
                CellKind.TopLeft => CellKind.TopRight,
                CellKind.TopRight => CellKind.TopLeft,
                _ => Kind,
            },
        };

    public static implicit operator Mark(CellKind kind) => new(kind);

    /// <summary>
    /// With a highest number of 40, Orange becomes 20 and Cyan 15. Green goes far below zero, and
    /// Max lifts it to 3.
    /// </summary>
    public Cell ToCell(int highest) => new(Kind, IsBlock ? Math.Max(GreenNumber, highest - (int)Hue) : 0);
}
