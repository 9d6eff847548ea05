/*
 * Names rows of the Block table as compile-time constants, so that code can pick a block, prop or
 * aim line without a bare number. The values must match the table's keys, and numbers between
 * them, such as 10003, have no name here.
 */
namespace Plinkora.Tables;

/// <summary>The keys of the Block table.</summary>
public static class BlockKeys
{
    public const int Square = 10001;
    public const int ExtraBall = 10002;
    public const int TriangleBL = 10004;
    public const int TriangleBR = 10005;
    public const int TriangleTL = 10006;
    public const int TriangleTR = 10007;
    public const int ColumnLaser = 10011;
    public const int RowLaser = 10012;
    public const int Scatter = 10013;
    public const int CrossLaser = 10016;
    public const int ColumnBomb = 10017;
    public const int RowBomb = 10018;
    public const int CrossBomb = 10019;
    public const int RoundBomb = 10020;
    public const int AimLine = 10021;
}
