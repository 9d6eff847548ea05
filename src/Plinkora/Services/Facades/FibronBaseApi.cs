/*
 * Passes the game's requests to the advert service by method name. initFibronAdSDK comes first: it
 * names the receiver to the service and sets the flag that opens StartedService. Until then the
 * cloud parameter, video and banner calls are dropped or report nothing. The region and consent
 * calls use Service directly, so they are passed on even before the start.
 */
namespace Plinkora.Services;

/// <summary>The game's side of the advert service. Calls return at once; results reach <see cref="ZENSDK"/> later.</summary>
public static class FibronBaseApi
{
    private const string DefaultPlacement = "reward_vedio";

    private static readonly Slot<bool> _sInited = new();
    private static readonly Slot<AdvertReceiver> Receiver = new(() =>
        ServiceReceiver.Create<AdvertReceiver>(AdvertReceiver.ObjectName)
    );

    private static IServiceClass? Service => ServiceBridge.Find(ServiceNames.Adverts);

    private static IServiceClass? StartedService => _sInited.Value ? Service : null;

    public static string initFibronAdSDK(int zone)
    {
        // A repeated call gets this fixed text and neither reaches the service nor raises the
        // finished callback again.
        if (_sInited.Value)
            return "initFibronAdSDK finished";
        // Set before the service is called, so code that runs during the start, such as the
        // finished callback, already finds StartedService open.
        _sInited.Value = true;
        var answer = Service?.Call(AdvertMethods.Start, Receiver.Value.Name, AdvertReceiver.MethodName, zone);
        // Raised before this method returns, so listeners must be registered before the call.
        ZENSDK.ZENSDKInitFinishedCallback?.Invoke(true, "ZENSDK Init Android Sdk Finish");
        return answer as string ?? "";
    }

    /// <summary>
    /// The tags travel as JSON text, with null written as an empty array. Before the start the
    /// whole call is skipped.
    /// </summary>
    public static void initAbtConfigJson(
        string accountId,
        bool completeTask,
        int isPaid,
        string promotionChannel,
        string gender,
        int age,
        string[]? tags
    ) =>
        StartedService?.Call(
            AdvertMethods.StartCloudParameters,
            accountId,
            completeTask,
            isPaid,
            promotionChannel,
            gender,
            age,
            Json.Write(tags ?? [])
        );

    /// <summary>The placement's cloud parameters as JSON; null when the service has none.</summary>
    public static string? getAbtConfig(string placement) =>
        StartedService?.Call(AdvertMethods.CloudParameters, placement) is string text and not ("" or "{}")
            ? text
            : null;

    /// <summary>
    /// Only a true from the service counts; a missing service, one not yet started or an answer of
    /// another type means not ready.
    /// </summary>
    public static bool isRewardReady() => StartedService?.Call(AdvertMethods.IsVideoReady) is true;

    public static void showRewardAd(string? placement)
    {
        // Before the start the request ends here, without a warning or an event.
        if (StartedService is not { } service)
            return;
        // Only null is replaced by the default; an empty placement is passed on as it is.
        if (placement is null)
            Log.Warning($"A video was asked for without a placement; \"{DefaultPlacement}\" is used.");
        service.Call(AdvertMethods.ShowVideo, placement ?? DefaultPlacement);
    }

    public static void hideBannerAdAtBottom() => StartedService?.Call(AdvertMethods.HideBanner);

    /// <summary>
    /// An answer that is not an int, or no service at all, gives the Unkown status.
    /// </summary>
    public static ZENAccessPrivacyInfoStatusEnum getAccessPrivacyInfoStatus() =>
        Service?.Call(AdvertMethods.ConsentStatus) is int status
            ? (ZENAccessPrivacyInfoStatusEnum)status
            : ZENAccessPrivacyInfoStatusEnum.ZENAccessPrivacyInfoStatusUnkown;

    public static void isEuropeanUnionUser(Action<bool, string> callback)
    {
        // Stored before the question is sent, so that even an immediate answer finds it. There is
        // one place for it: a second question before the answer replaces the first caller's
        // callback.
        Receiver.Value.RegionCallback = callback;
        Service?.Call(AdvertMethods.AskRegion, AdvertReceiver.ObjectName, AdvertReceiver.MethodName);
    }

    /// <summary>Has the service ask the player for consent.</summary>
    public static void notifyAccessPrivacyInfoStatus(Action<ZENAccessPrivacyInfoStatusEnum, string> callback)
    {
        // Registered before asking, and replaced by a later caller, as with the region.
        Receiver.Value.ConsentCallback = callback;
        Service?.Call(AdvertMethods.AskConsent, AdvertReceiver.ObjectName, AdvertReceiver.MethodName);
    }
}
