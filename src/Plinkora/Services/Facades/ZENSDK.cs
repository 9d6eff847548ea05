namespace Plinkora.Services;

/// <summary>Where the advert service's results arrive. Video results carry the placement and a message.</summary>
public static class ZENSDK
{
    private static readonly Slot<Action<bool, string>?> InitFinished = new();
    private static readonly Slot<Action<string, string>?> WillOpen = new();
    private static readonly Slot<Action<string, string>?> DidOpen = new();
    private static readonly Slot<Action<string, string>?> DidClick = new();
    private static readonly Slot<Action<string, string>?> DidClose = new();
    private static readonly Slot<Action<string, string>?> DidGive = new();
    private static readonly Slot<Action<string, string>?> DidAbandon = new();

    public static ref Action<bool, string>? ZENSDKInitFinishedCallback => ref InitFinished.Value;

    public static ref Action<string, string>? ZENRewardWillOpenCallback => ref WillOpen.Value;

    public static ref Action<string, string>? ZENRewardDidOpenCallback => ref DidOpen.Value;

    public static ref Action<string, string>? ZENRewardDidClickCallback => ref DidClick.Value;

    public static ref Action<string, string>? ZENRewardDidCloseCallback => ref DidClose.Value;

    public static ref Action<string, string>? ZENRewardDidGivenCallback => ref DidGive.Value;

    public static ref Action<string, string>? ZENRewardDidAbandonCallback => ref DidAbandon.Value;
}

/// <summary>Fixed values of the advert service.</summary>
public static class ZENConstant
{
    /// <summary>The service picks the zone by itself.</summary>
    public const int SDKZONE_AUTO = 2;
}

/// <summary>The player's answer to the privacy question; "Defined" is a refusal.</summary>
public enum ZENAccessPrivacyInfoStatusEnum
{
    ZENAccessPrivacyInfoStatusUnkown,
    ZENAccessPrivacyInfoStatusAccepted,
    ZENAccessPrivacyInfoStatusDefined,
    ZENAccessPrivacyInfoStatusFailed,
}
