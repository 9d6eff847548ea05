/*
 * Ids 1 to 10 make blocks, while 18 to 21 and 24 make props. Stored layouts and snapshots hold the
 * bare numbers, so changing a value changes what existing grids turn into.
 */
namespace Plinkora.Playfield;

/// <summary>The type ids in a level's grid and in the snapshot.</summary>
public static class EntityTypes
{
    public const int Empty = 0;
    public const int Square = 1;
    public const int DoubledSquare = 2;
    public const int TriangleBL = 3;
    public const int TriangleBR = 4;
    public const int TriangleTR = 5;
    public const int TriangleTL = 6;
    public const int ColumnBomb = 7;
    public const int CrossBomb = 8;
    public const int RoundBomb = 9;
    public const int RowBomb = 10;
    public const int RowLaser = 18;
    public const int ColumnLaser = 19;
    public const int CrossLaser = 20;
    public const int ExtraBall = 21;
    public const int Scatter = 24;
}
