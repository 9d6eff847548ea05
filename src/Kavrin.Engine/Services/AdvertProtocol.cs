/*
 * Holds the texts by which the game and the advert service understand each other: method names for
 * the calls, and a message whose function text tells one answer from another.
 */
namespace Kavrin.Engine.Services;

/// <summary>The methods of the advert service.</summary>
public static class AdvertMethods
{
    /// <summary>
    /// Under the contract of IServiceClass an unknown method gives null, so a misspelt name shows
    /// up as a missing result and not as an error. The spelling has to match the service's own,
    /// however odd it looks.
    /// </summary>
    public const string Start = "iniSDKByZone";
    public const string StartCloudParameters = "initAbtConfigJson";
    public const string CloudParameters = "getAbtConfig";
    public const string IsVideoReady = "isRewardReady";
    public const string ShowVideo = "showRewardVideo";
    public const string HideBanner = "hideBottomBanner";
    public const string ConsentStatus = "getAccessPrivacyInfoStatus";
    public const string AskRegion = "isEuropeanUnionUser";
    public const string AskConsent = "notifyAccessPrivacyInfoStatus";
}

/// <summary>One message from the advert service; it travels as JSON.</summary>
public sealed class AdvertAnswer
{
    public const string WillOpen = "reward_willopen";
    public const string DidOpen = "reward_didopen";
    public const string DidClick = "reward_didclick";
    public const string DidClose = "reward_didclose";
    public const string DidGive = "reward_didgiven";
    public const string DidAbandon = "reward_didabandon";
    public const string InEuropeanUnion = "user_is_european_union";
    public const string OutsideEuropeanUnion = "user_not_is_european_union";
    public const string ConsentGiven = "accepte_access_privacy_information";
    /// <summary>
    /// Refusal and failure have texts of their own, so an answer other than ConsentGiven is not
    /// necessarily a refusal.
    /// </summary>
    public const string ConsentRefused = "define_access_privacy_information";
    public const string ConsentFailed = "fail_access_privacy_information";

    /// <summary>What has happened: one of the constants above.</summary>
    public string? function;

    /// <summary>The placement.</summary>
    public string? cpadsid;

    public string? message;
}
