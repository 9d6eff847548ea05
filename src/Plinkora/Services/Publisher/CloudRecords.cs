namespace MZENLTV;

// The field names are the JSON members; the initial values hold for whatever the cloud leaves out. An "open" of 1
// switches a placement on, and "cdSeconds" is a cool-down in real time.

/// <summary>The cloud parameters of the free videos for diamonds.</summary>
public sealed class FreeVideoAdJson
{
    public int open = 1;
    public int freevideoMax = 5;
    public float cdSeconds = 60;
}

/// <summary>The cloud parameters of the three-star bonus, which <see cref="timeNumb"/> multiplies.</summary>
public sealed class StarsVideoAdJson
{
    public int open = 1;
    public float cdSeconds = 180;
    public int startLevel = 10;
    public int timeNumb = 4;
    public int starsvideoMax = 10;
}

/// <summary>The cloud parameters of the extra-balls video.</summary>
public sealed class StartExtraBallAdJson
{
    public int open = 1;
    public float cdSeconds = 60;
    public int extraBallsVideoMax = 5;
}

/// <summary>The cloud switch of the question before every video.</summary>
public sealed class AdPopUpJson
{
    public int open = 1;
}

/// <summary>The cloud parameters of the free-booster video; the numbered ones weigh the draw of its prize.</summary>
public sealed class PropVideoAdJson
{
    public int open = 1;
    public float cdSeconds = 180;
    public float propvideoStart = 20;
    public float propvideoKeep = 60;
    public int propvideoMax = 1;
    public int prop_1 = 25;
    public int prop_2 = 20;
    public int prop_3 = 15;
    public int prop_4 = 10;
    public int prop_5 = 10;
    public int prop_6 = 15;
    public int prop_7 = 5;
}

/// <summary>The cloud parameters of the rate-us prompt: its three levels and its layout.</summary>
public sealed class RateUsOutlookJson
{
    public int open = 1;
    public int startLevel_1 = 15;
    public int startLevel_2 = 25;
    public int startLevel_3 = 40;
    public int outlook = 1;
}
