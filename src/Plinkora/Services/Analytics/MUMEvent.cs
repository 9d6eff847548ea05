/*
 * Reports level starts, finishes and failures under a name made from the number, such as
 * "Stage_12" for level 12. Init hands over the key and the channel; when the service is not found,
 * the calls do nothing.
 */
namespace Plinkora.Services;

/// <summary>Tells the second analytics service how each level goes.</summary>
public static class MUMEvent
{
    private const string Channel = "google play";

    private static IServiceClass? Service => ServiceBridge.Find(ServiceNames.SecondAnalytics);

    public static void Init() => Service?.Call("start", new Secret(Settings.Get("secondAnalyticsKey")), Channel);

    public static void StartLevel(int level) => Service?.Call("levelStarted", NameOf(level));

    public static void FinishLevel(int level) => Service?.Call("levelFinished", NameOf(level));

    public static void FailLevel(int level) => Service?.Call("levelFailed", NameOf(level));

    private static string NameOf(int level) => "Stage_" + Traces.Text(level);
}
