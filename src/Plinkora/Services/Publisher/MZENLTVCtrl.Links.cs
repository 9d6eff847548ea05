using System.Net;

namespace MZENLTV;

public static partial class MZENLTVCtrl
{
    public static string SupportMail => Settings.Get("supportMail");

    public static void OpenAppStoreURL() => App.OpenAddress($"{Settings.Get("storePage")}?id={App.Info.Identifier}");

    public static void SendEmailToUS(string email) => SendEmailToUS(email, "Please write down your idea\nThanks! ");

    public static void SendEmailToUS(string email, string body)
    {
        var subject = $"{App.Info.Name}({MyPhoneInfo()})";
        App.OpenAddress($"mailto:{email}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}");
    }

    public static string MyPhoneInfo() =>
        $"{App.Info.Version} ,{App.Platform.DeviceModel} ,{App.Platform.OperatingSystem}";

    /// <summary>Mail programs do not read "+" as a blank.</summary>
    public static string MyEscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");
}
