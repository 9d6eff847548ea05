using System.Runtime.CompilerServices;
using System.Text;

namespace Plinkora.Services;

/// <summary>The region whose servers take the trace.</summary>
public enum ZENTraceSDKZoneEnum
{
    ZENTraceSDKZoneForeign,
    ZENTraceSDKZoneDomestic,
}

/// <summary>The game's side of the event-trace service. What cannot be sent is dropped, and the log says why.</summary>
public static class ZENTraceApi
{
    private const int LongestKey = 128;

    private static readonly Slot<bool> isInited = new();

    private static IServiceClass? Service => ServiceBridge.Find(ServiceNames.Trace);

    public static void initTraceSDK(string? productId, string? channelId, ZENTraceSDKZoneEnum zone)
    {
        if (isInited.Value)
            return;
        if (IsFilled(productId) && IsFilled(channelId))
        {
            var receiver = ServiceReceiver.Create<TraceReceiver>("ZENTraceSDK_Callback_Object");
            var isDomestic = zone == ZENTraceSDKZoneEnum.ZENTraceSDKZoneDomestic;
            Service?.Call("initTrace", receiver.Name, "onTargetCallback", productId, channelId, isDomestic);
        }
        isInited.Value = true;
    }

    public static void traceKey(string? key)
    {
        if (CanTrace(key))
            Service?.Call("logKey", key);
    }

    public static void traceString(string? key, string? value)
    {
        if (CanTrace(key) && Check(value is not null, "can't trace a null value."))
            Service?.Call("logString", key, value);
    }

    public static void traceDictionary(string? key, IReadOnlyDictionary<string, string>? map)
    {
        if (CanTrace(key) && Check(map is { Count: > 0 }, "can't trace a null dictionary."))
            Service?.Call("logMap", key, MapText(map!));
    }

    public static void guestLogin(string? playerId)
    {
        if (IsGiven(playerId, "gameAccountId"))
            Service?.Call("guestLogin", playerId);
    }

    public static void facebookLogin(string? playerId, string? openId, string? openToken)
    {
        if (IsGiven(playerId, "gameAccountId") && IsGiven(openId, "openId") && IsGiven(openToken, "openToken"))
            Service?.Call("facebookLogin", playerId, openId, new Secret(openToken!));
    }

    public static string getOpenIdForAndroid() => Service?.Call("getOpenId") as string ?? "";

    private static string MapText(IReadOnlyDictionary<string, string> map)
    {
        var entries = map.Select(entry => $$"""{"k":{{Quoted(entry.Key)}},"v":{{Quoted(entry.Value)}}}""");
        return $$"""{ "array":[{{string.Join(',', entries)}}]}""";
    }

    /// <summary>
    /// Escapes only what a JSON string cannot hold as it is, so that every other text travels byte for byte as the
    /// service has always received it.
    /// </summary>
    private static string Quoted(string text)
    {
        var quoted = new StringBuilder(text.Length + 2).Append('"');
        foreach (var character in text)
        {
            if (character is '"' or '\\')
                quoted.Append('\\').Append(character);
            else if (character < ' ')
                quoted.Append(ControlEscape(character));
            else
                quoted.Append(character);
        }
        return quoted.Append('"').ToString();
    }

    private static string ControlEscape(char character) =>
        character switch
        {
            '\b' => @"\b",
            '\f' => @"\f",
            '\n' => @"\n",
            '\r' => @"\r",
            '\t' => @"\t",
            _ => string.Create(CultureInfo.InvariantCulture, $@"\u{(int)character:X4}"),
        };

    private static bool CanTrace(string? key, [CallerMemberName] string operation = "") =>
        Check(isInited.Value, $"Fail to call {operation}(), please initialize the analysis SDK first!!!")
        && key is not null
        && Check(key.Length <= LongestKey, "the key's length must be lower than 128.");

    private static bool IsFilled(string? value, [CallerArgumentExpression(nameof(value))] string name = "") =>
        Check(
            !string.IsNullOrEmpty(value),
            $"===> ZENTraceCall.initTtraceSDK(), error: the value of parameter {name} is null or empty."
        );

    private static bool IsGiven(string? value, string name, [CallerMemberName] string operation = "") =>
        Check(value is not null, $"===> fail to call {operation}(), {name} can't be null.");

    private static bool Check(bool holds, string complaint)
    {
        if (!holds)
            Log.Warning(complaint);
        return holds;
    }

    /// <summary>The trace service answers nothing that the game acts on.</summary>
    private sealed class TraceReceiver : ServiceReceiver
    {
        public override void Receive(string method, string message) => Log.Info($"===> {method}: {message}");
    }
}
