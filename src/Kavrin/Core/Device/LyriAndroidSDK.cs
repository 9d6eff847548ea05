namespace Kavrin;

/// <summary>Asks the host's device helper for what only the platform knows, such as the advertising identifier.</summary>
public sealed class LyriAndroidSDK : LyricSingleton<LyriAndroidSDK>
{
    /// <summary>Tells the helper which application is asking.</summary>
    private AppInfo? activity;

    private IServiceClass? lyriHelper;

    /// <summary>The advertising identifier; empty on a host that has none.</summary>
    public string GetAndroidIDString() =>
        LyriHelperStaticSafeCall<string>(ServiceBridge.AdvertisingIdMethod, activity) ?? "";

    public void LyriHelperStaticSafeCall(string method, params object?[] args) => lyriHelper?.Call(method, args);

    public T? LyriHelperStaticSafeCall<T>(string method, params object?[] args) =>
        lyriHelper?.Call(method, args) is T result ? result : default;

    protected override void OnWake()
    {
        activity = App.Info;
        lyriHelper = ServiceBridge.Find(ServiceBridge.DeviceHelper);
    }
}
