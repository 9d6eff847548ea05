/*
 * Names rows of the Audio table by key, so that code can ask for a sound without a bare number.
 * The values must match the table, and they skip some numbers, such as 10008 to 10010, so they
 * can't be walked as one unbroken range.
 */
namespace Plinkora.Tables;

/// <summary>The keys of the Audio table.</summary>
public static class Sounds
{
    public const int BlockHit = 10001;
    public const int ExtraBall = 10002;
    public const int Click = 10003;
    public const int NewLine = 10004;
    public const int Laser = 10005;
    public const int LevelCleared = 10006;
    public const int Scatter = 10007;
    public const int Blast = 10011;
    public const int CoinReward = 10012;
    public const int Star = 10013;
    public const int BlockBreak = 10015;
    public const int Recall = 10016;
    public const int StepBack = 10018;
    public const int TempBalls = 10019;
    public const int MakeBombs = 10020;
    public const int Freeze = 10021;
    public const int LevelChosen = 10022;
    public const int SkinReward = 10023;
    public const int Tip = 10024;
}
