using static Plinkora.Services.ZENAccessPrivacyInfoStatusEnum;

namespace MZENLTV;

public static partial class MZENLTVCtrl
{
    /// <summary>Starts the advert service, after asking for consent where the law wants it and no answer is known.</summary>
    public static void InitZENLTVWithGDRP()
    {
        var status = FibronBaseApi.getAccessPrivacyInfoStatus();
        if (status is ZENAccessPrivacyInfoStatusAccepted or ZENAccessPrivacyInfoStatusDefined)
            InitZENLTV();
        else
            FibronBaseApi.isEuropeanUnionUser(isEuropeanUserCallback);
    }

    public static void isEuropeanUserCallback(bool result, string msg)
    {
        if (result)
            FibronBaseApi.notifyAccessPrivacyInfoStatus(accessPrivacyInforCallback);
        else
            InitZENLTV();
    }

    public static void accessPrivacyInforCallback(ZENAccessPrivacyInfoStatusEnum result, string msg)
    {
        InitZENLTV();
        Log.Info($"===> accessPrivacyInforCallback Event result: {result},{msg}");
    }

    // Here and below the save is read directly: the archive may not exist yet.
    public static void InitZENLTV()
    {
        FibronBaseApi.initFibronAdSDK(ZENConstant.SDKZONE_AUTO);
        var isPaid = SaveStore.Get(nameof(MTag.MOstrelPayMoney), 0);
        var id = GetPlayerID();
        Log.Info("playerID = " + id);
        FibronBaseApi.initAbtConfigJson(id, true, isPaid, promotionChannel: "", gender: "", age: -1, tags: null);
    }

    /// <summary>The id by which the publisher's services know the player, made and saved on first need.</summary>
    public static string GetPlayerID()
    {
        var id = SaveStore.Get(nameof(MTag.MOstrelPlayerID), "");
        if (id != "")
            return id;
        id = LyriAndroidSDK.Instance?.GetAndroidIDString() ?? "";
        if (id == "")
        {
            Log.Info("ID = NULL");
            id = Dice.NextGuid().ToString("N");
        }
        SaveStore.Set(nameof(MTag.MOstrelPlayerID), id);
        return id;
    }
}
