namespace Plinkora.Tables;

/// <summary>The keys of the Effect table that the code names. Break effects are named by the Block table.</summary>
public static class Effects
{
    public const int Sparks = 10003;
    public const int HitAll = 10005;
    public const int Flash = 10006;
    public const int RoundBomb = 10007;

    /// <summary>Drawn along x; the bomb turns it upright.</summary>
    public const int ColumnBomb = 10008;
    public const int RowBomb = 10009;
    public const int GatherBalls = 10010;
    public const int MakeBomb = 10011;
    public const int CrossBomb = 10012;
}
