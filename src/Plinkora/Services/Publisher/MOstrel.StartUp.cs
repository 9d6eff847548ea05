namespace MZENLTV;

public sealed partial class MOstrel
{
    public static string PRODUCTID => Settings.Get("traceProductId");

    public static string CHANNELID => Settings.Get("traceChannelId");

    public void OstrelGuestLogin(string playerId)
    {
        Log.Info("游客登录 playerID = " + playerId);
        ZENTraceApi.guestLogin(playerId);
    }

    public void OstrelFBLogin(string playerId, string opentoken)
    {
        Log.Info("FB登录 playerID = " + playerId);
        ZENTraceApi.facebookLogin(playerId, "", opentoken);
    }

    protected override void OnStart()
    {
        Node.KeepAcrossScenes();
        _lastTime = Clock.LocalNow;
        InitOstrel();
        StartSecondAttribution();
        MUMEvent.Init();
    }

    private void InitOstrel()
    {
        StartFirstAttribution();
        ZENTraceApi.initTraceSDK(PRODUCTID, CHANNELID, ZENTraceSDKZoneEnum.ZENTraceSDKZoneForeign);
        ZENTraceApi.traceKey(MOstrelKey.T01);
        ZENSDK.ZENSDKInitFinishedCallback += OnZENSDKInitFinishedCallback;
        StartRoutine(StartAdverts());
    }

    /// <summary>This writes the player id, and a save made before the check would hide a lost one from it.</summary>
    private static IEnumerable<IPending?> StartAdverts()
    {
        while (KEntry.instance is not Plinkora.MEntry { IsSaveChecked: true })
            yield return null;
        MZENLTVCtrl.InitZENLTVWithGDRP();
        Log.Info(" ------- ZENSDK开始初始化 -------");
    }

    private void OnZENSDKInitFinishedCallback(bool b, string str)
    {
        Log.Info(b ? " ------- ZENSDK初始化成功 -------" : " ------- ZENSDK初始化失败 -------");
        ZENSDK.ZENSDKInitFinishedCallback -= OnZENSDKInitFinishedCallback;
    }

    private static void StartFirstAttribution()
    {
        if (ServiceBridge.Find(ServiceNames.FirstAttribution) is not { } service)
            return;
        var key = new Secret(Settings.Get("firstAttributionKey"));
        service.Call("useKey", key);
        service.Call("allowHardwareId", false);
        service.Call("allowSystemId", false);
        service.Call("useCustomerId", ZENTraceApi.getOpenIdForAndroid());
        service.Call("useApplicationId", App.Info.Identifier);
        service.Call("start", key, Settings.Get("firstAttributionReceiver"));
    }

    private static void StartSecondAttribution() =>
        ServiceBridge
            .Find(ServiceNames.SecondAttribution)
            ?.Call(
                "start",
                new Secret(Settings.Get("secondAttributionKey")),
                new Secret(Settings.Get("secondAttributionPublicKey")),
                Settings.Get("secondAttributionEndpoint"),
                CHANNELID,
                ""
            );
}
