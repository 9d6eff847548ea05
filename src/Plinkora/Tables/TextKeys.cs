namespace Plinkora.Tables;

/// <summary>Rows of the Text table that several screens show. Each screen adds its own keys beside its code.</summary>
public static partial class TextKeys
{
    public const int Shop = 100011;
    public const int Daily = 100014;
    public const int FreeGift = 100015;
    public const int NotEnoughDiamonds = 102003;
    public const int NoVideoReady = 102009;
    public const int VideoGaveNoReward = 102011;
    public const int VideoAbandoned = 102012;
    public const int Level = 104003;
    public const int ConnectionFailed = 112007;
    public const int Notice = 112009;
    public const int Collect = 114003;
    public const int Collected = 114005;
    public const int ContactUs = 116024;
    public const int Ok = 200002;
    public const int TapToContinue = 200003;
}
