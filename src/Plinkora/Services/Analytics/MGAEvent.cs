/*
 * Turns game events into design, resource and progression calls on the analytics service. Most
 * public methods only fix the category and hand over to Design, Source or Sink; the level events
 * call the service directly. The service is looked up for each event, and when none is found the
 * event is dropped without a log line. Numbers inside names go through Traces.Text, so the
 * device's culture cannot change their spelling.
 */
using static Plinkora.Services.Traces;

namespace Plinkora.Services;

/// <summary>Everything that the game tells the first analytics service, so that each event is spelt in one place.</summary>
public static class MGAEvent
{
    private const string Diamond = "Diamond";
    private const string Level = "level";

    private static IServiceClass? Service => ServiceBridge.Find(ServiceNames.FirstAnalytics);

    public static void Start() => Service?.Call("start");

    public static void DSStart(string item) => Design("Start", item);

    public static void DSShop(string item) => Design("Shop", item);

    public static void DSVideo(string item) => Design("Video", item);

    public static void DSVideo5() => Design("Video5");

    public static void DSLogin(string item1, string item2) => Design("Login", item1, item2);

    public static void DSLogin(string item) => Design("Login", item);

    public static void DSRevive(string item) => Design("Revive", item);

    public static void DSPause(string item) => Design("Pause", item);

    public static void DSSKin(string item) => Design("Skin", item);

    public static void DSUseProp(string item) => Design("UseProp", item);

    /// <summary>
    /// Style 2, count 5 and item "Yes" give the event "PopRate:2:5:Yes".
    /// </summary>
    public static void DSPopRate(int style, int count, string item) =>
        Design("PopRate", Text(style), Text(count), item);

    /// <summary>
    /// The day becomes part of the item id: day 3 is sent as "day3" under the type "Login".
    /// </summary>
    public static void SourceLogin(int count, int day) => Source(count, "Login", "day" + Text(day));

    public static void SourceStar3(int count) => Source(count, "Star3", "Star3");

    /// <summary>
    /// Task rewards share the item type "Login" with SourceLogin, so only the item id tells the two
    /// apart.
    /// </summary>
    public static void SourceTask(int count, string item) => Source(count, "Login", item);

    public static void SourceVideo(int count, string item) => Source(count, "Video", item);

    public static void SinkProp(int count, string item) => Sink(count, "Prop", item);

    public static void SinkSkin(int count, string item) => Sink(count, "Skin", item);

    public static void SinkSkip(int count) => Sink(count, "Skip", "Skip");

    public static void PuzzleGameStart(int index) => Service?.Call("progression", "start", Level, Text(index));

    public static void PuzzleGameComplete(int index, int stars) =>
        Service?.Call("progression", "complete", Level, Text(index), Text(stars));

    public static void PuzzleGameFail(int index) => Service?.Call("progression", "fail", Level, Text(index));

    /// <summary>
    /// Colons separate the levels of the name, so DSLogin("Login", "No") sends "Login:Login:No". A
    /// colon inside a part would add a level, and a null part leaves an empty one.
    /// </summary>
    private static void Design(params ReadOnlySpan<string?> parts) => Service?.Call("design", string.Join(':', parts));

    private static void Source(float amount, string itemType, string itemId) =>
        Service?.Call("resource", "source", Diamond, amount, itemType, itemId);

    /// <summary>
    /// The word "sink", not a minus sign, marks the diamonds as spent, so callers pass a positive
    /// count.
    /// </summary>
    private static void Sink(float amount, string itemType, string itemId) =>
        Service?.Call("resource", "sink", Diamond, amount, itemType, itemId);
}
