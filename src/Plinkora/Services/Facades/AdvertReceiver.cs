/*
 * Reads each JSON message from the advert service, logs it and routes it by its function name.
 * Video events go to the static ZENSDK callbacks, which are not cleared here. Region and consent
 * answers go to the two callback properties, which FibronBaseApi sets just before it asks and
 * which serve one answer each.
 */
using static Plinkora.Services.ZENAccessPrivacyInfoStatusEnum;

namespace Plinkora.Services;

/// <summary>Hands the advert service's messages to whoever waits for them.</summary>
internal sealed class AdvertReceiver : ServiceReceiver
{
    /// <summary>
    /// FibronBaseApi creates the receiver under this name and gives the service the same name with
    /// MethodName, so that answers find their way back.
    /// </summary>
    public const string ObjectName = "FibronAdSDK_Callback_Object";
    public const string MethodName = "onJavaCallback";

    public Action<bool, string>? RegionCallback { get; set; }

    public Action<ZENAccessPrivacyInfoStatusEnum, string>? ConsentCallback { get; set; }

    public override void Receive(string method, string message)
    {
        // A message for another method, one that cannot be read as JSON or one without a function
        // is dropped before anything is logged.
        if (method != MethodName || !Json.TryRead<AdvertAnswer>(message, out var answer) || answer.function is null)
            return;
        // The placement counts only when a message came with it; an answer with a cpadsid but no
        // message is passed on with both texts empty.
        var placement = answer.message is null ? "" : answer.cpadsid ?? "";
        var time = Clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        Log.Info($"===> function: {answer.function},cpadsid: {placement}, time at:{time}");
        Dispatch(answer.function, placement, answer.message ?? "");
    }

    private void Dispatch(string function, string placement, string message)
    {
        switch (function)
        {
            case AdvertAnswer.WillOpen:
                Raise(ZENSDK.ZENRewardWillOpenCallback, "RewardWillOpenCallback");
                break;
            case AdvertAnswer.DidOpen:
                Raise(ZENSDK.ZENRewardDidOpenCallback, "RewardDidOpenCallback");
                break;
            case AdvertAnswer.DidClick:
                Raise(ZENSDK.ZENRewardDidClickCallback, "RewardDidClickCallback");
                break;
            case AdvertAnswer.DidClose:
                Raise(ZENSDK.ZENRewardDidCloseCallback, "RewardDidCloseCallback");
                break;
            case AdvertAnswer.DidGive:
                Raise(ZENSDK.ZENRewardDidGivenCallback, "RewardDidGivenCallback");
                break;
            case AdvertAnswer.DidAbandon:
                Raise(ZENSDK.ZENRewardDidAbandonCallback, "RewardDidAbandonCallback");
                break;
            // Both region answers share this case; the comparison turns the function's name into
            // the bool.
            case AdvertAnswer.InEuropeanUnion or AdvertAnswer.OutsideEuropeanUnion:
                TellRegion(function == AdvertAnswer.InEuropeanUnion, message);
                break;
            case AdvertAnswer.ConsentGiven:
                TellConsent(ZENAccessPrivacyInfoStatusAccepted, message);
                break;
            // A refusal is passed on as the Defined status, which keeps it apart from Failed.
            case AdvertAnswer.ConsentRefused:
                TellConsent(ZENAccessPrivacyInfoStatusDefined, message);
                break;
            case AdvertAnswer.ConsentFailed:
                TellConsent(ZENAccessPrivacyInfoStatusFailed, message);
                break;
            default:
                Log.Warning("unkown function:" + function);
                break;
        }

        // Uses the placement and message of the enclosing call. An event without listeners is only
        // logged, since invoking a null delegate would throw.
        void Raise(Action<string, string>? listeners, string name)
        {
            if (listeners is null)
                Log.Info($"can't run {name}(), no delegate object.");
            else
                listeners(placement, message);
        }
    }

    private void TellRegion(bool inEuropeanUnion, string message)
    {
        // Emptied before the call, so the callback can ask again without its new registration
        // being wiped. A repeated answer finds null and is ignored.
        var callback = RegionCallback;
        RegionCallback = null;
        callback?.Invoke(inEuropeanUnion, message);
    }

    private void TellConsent(ZENAccessPrivacyInfoStatusEnum status, string message)
    {
        // Taken and emptied first, by the same rule as in TellRegion.
        var callback = ConsentCallback;
        ConsentCallback = null;
        callback?.Invoke(status, message);
    }
}
