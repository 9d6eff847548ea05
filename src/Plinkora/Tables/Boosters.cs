/*
 * Constants that must equal the keys of the Propbtn rows, which hold a booster's price, property
 * and picture.
 */
namespace Plinkora.Tables;

/// <summary>The keys of the Propbtn table.</summary>
public static class Boosters
{
    public const int MakeBombs = 10001;
    public const int CrashRow = 10002;
    public const int Freeze = 10003;
    public const int HitAll = 10004;
    public const int ExtraBalls = 10005;
    public const int StepBack = 10006;
}
