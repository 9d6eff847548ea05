namespace Plinkora.Content.Levels;

/// <summary>What stands in a cell of a layout; the values are the type ids of the level table.</summary>
public enum CellKind
{
    Empty = 0,
    Square = 1,
    Doubled = 2,

    // Triangles are named after the corner that holds the right angle.
    BottomLeft = 3,
    BottomRight = 4,
    TopRight = 5,
    TopLeft = 6,

    ColumnBomb = 7,
    CrossBomb = 8,
    RoundBomb = 9,
    RowBomb = 10,

    RowLaser = 18,
    ColumnLaser = 19,
    CrossLaser = 20,
    ExtraBall = 21,
    Scatter = 24,
}
