namespace MZENLTV;

/// <summary>Decides, by each placement's cloud parameters, whether and how a rewarded video may be offered.</summary>
public static partial class MZENLTVCtrl
{
    public const string FreeVideo = "free_video";
    public const string PropVideo = "prop_video";
    public const string StarsVideo = "stars_video";
    public const string ExtraBallsVideo = "extraBalls_video";
    public const string DoublePrizeVideo = "doublePrize_video";
    public const string AdPopUp = "pop_up";
    public const string rateUsOutlook = "rateUs_outlook";

    private const int On = 1;
    private const float NeverRequested = -99999;
    private const float EarliestRequest = -10000;

    private static readonly Slot<float> _extraBallsRAdCdTime = new(() => NeverRequested);

    // These two are read once; every other record is asked for afresh, so a late arrival still takes effect.
    private static readonly Slot<AdPopUpJson?> _adPopUpJson = new();
    private static readonly Slot<RateUsOutlookJson?> _rateUsOutlook = new();

    public static FreeVideoAdJson GetFreeVideoCloudParams() => Read<FreeVideoAdJson>(FreeVideo) ?? new();

    public static PropVideoAdJson GetPropVideoCloudParams() => Read<PropVideoAdJson>(PropVideo) ?? new();

    public static StarsVideoAdJson GetStarsVideoCloudParams() => Read<StarsVideoAdJson>(StarsVideo) ?? new();

    public static StartExtraBallAdJson GetExtraBallVideoCloudParams() =>
        Read<StartExtraBallAdJson>(ExtraBallsVideo) ?? new();

    /// <summary>Whether the shop's free video may be shown. Unlike the others, it is off without a record.</summary>
    public static bool IsNeedShowFreeVideoRewardAd()
    {
        if (Read<FreeVideoAdJson>(FreeVideo) is not { } record)
            return false;
        var isOn = record.open == On;
        Log.Info(isOn ? "free_video||可以播放FreeVideo广告" : "free_video||不播放激励视频，open = 0");
        return isOn;
    }

    /// <summary>Whether the extra-balls video may be offered after <paramref name="count"/> of them today.</summary>
    public static bool IsCanPlayExtraBallAd(int count)
    {
        var obstacle = GetExtraBallVideoCloudParams() switch
        {
            { open: not On } => "switched off",
            var record when count >= record.extraBallsVideoMax => "none left today",
            { cdSeconds: > 0 and var seconds } when IsExtraBallsCoolingDown(seconds) => "cooling down",
            _ => null,
        };
        Log.Info($"{ExtraBallsVideo}||{obstacle ?? "allowed"}");
        return obstacle is null;
    }

    /// <summary>The request starts the cool-down, whether or not the player watches to the end.</summary>
    public static void ShowExtraBallsAd()
    {
        FibronBaseApi.showRewardAd(ExtraBallsVideo);
        _extraBallsRAdCdTime.Value = Clock.UnscaledTime;
    }

    public static void ShowStarsRewardAd() => FibronBaseApi.showRewardAd(StarsVideo);

    /// <summary>Whether the player is asked before every video.</summary>
    public static bool IsPopUp() => (_adPopUpJson.Value ??= Read<AdPopUpJson>(AdPopUp) ?? new()).open == On;

    /// <summary>Drops the last button's handlers, so that only the next one hears its video's result.</summary>
    public static void ResetVideoCallBackEceptOpen()
    {
        ZENSDK.ZENRewardDidClickCallback = null;
        ZENSDK.ZENRewardDidCloseCallback = null;
        ZENSDK.ZENRewardDidGivenCallback = null;
        ZENSDK.ZENRewardDidAbandonCallback = null;
    }

    public static RateUsOutlookJson InitRateUsOutlook() =>
        _rateUsOutlook.Value ??= Read<RateUsOutlookJson>(rateUsOutlook) ?? new();

    public static int GetRateUsOutlook() => InitRateUsOutlook().outlook;

    /// <summary>The level of the next rate-us prompt, or -1 when there is to be none.</summary>
    public static int GetRateUsLevel(int lastPopLevel, int popcount) =>
        InitRateUsOutlook() switch
        {
            { startLevel_1: var first } when popcount <= 0 && lastPopLevel < first => first,
            { startLevel_2: var second } when popcount <= 1 && lastPopLevel < second => second,
            { startLevel_3: var third } when popcount <= 2 && lastPopLevel < third => third,
            _ => -1,
        };

    private static bool IsExtraBallsCoolingDown(float seconds)
    {
        if (_extraBallsRAdCdTime.Value < EarliestRequest)
            _extraBallsRAdCdTime.Value = -seconds;
        return Clock.UnscaledTime < _extraBallsRAdCdTime.Value + seconds;
    }

    /// <summary>Null when the service has no text for the placement; an invalid text gives the defaults.</summary>
    private static T? Read<T>(string placement)
        where T : class, new()
    {
        var text = FibronBaseApi.getAbtConfig(placement);
        Log.Info($"{placement} = {text}");
        if (text is null)
            return null;
        if (Json.TryRead<T>(text, out var record))
            return record;
        Log.Warning($"The cloud parameters of {placement} are invalid, so the defaults hold: {text}");
        return new T();
    }
}
