namespace MZENLTV;

// The catalogue of trace events. Parameters are named by the letters under which they travel.
public sealed partial class MOstrel
{
    /// <summary>A button of the home screen's menu was pressed.</summary>
    public void OstrelT06(string itemID) => ZENTraceApi.traceString(MOstrelKey.T06, itemID);

    /// <summary>A level starts: player, mode, level, balance, currency.</summary>
    public void OstrelT08(string U, string M, string G, string A, string I) =>
        Send(MOstrelKey.T08, "UMGAI", U, M, G, A, I);

    /// <summary>A level ends: player, mode, level, seconds, won, score, stars, first play.</summary>
    public void OstrelT09(string U, string M, string G, string D, string P, string S, string E, string F) =>
        Send(MOstrelKey.T09, "UMGDPSEF", U, M, G, D, P, S, E, F);

    /// <summary>The shop opens, with the values of its <see cref="MShopOstrelArg"/>.</summary>
    public void OstrelT0C(string M, string G, string S, string F) => Send(MOstrelKey.T0C, "MGSF", M, G, S, F);

    /// <summary>The shop closes untouched after T seconds.</summary>
    public void OstrelT0C1(string M, string G, string S, string T, string F) =>
        Send(MOstrelKey.T0C1, "MGSTF", M, G, S, T, F);

    /// <summary>Launch has ended: player, balance, unlocked levels, level ends, stars.</summary>
    public void OstrelT0F(string U, string A, string C, string D, string E) =>
        Send(MOstrelKey.T0F, "UACED", U, A, C, E, D);

    /// <summary>Diamonds change hands: player, mode, level, source, currency, amount, balance, spent.</summary>
    public void OstrelT0G(string U, string M, string G, string E, string I, string C, string A, string O) =>
        Send(MOstrelKey.T0G, "UMGEICAO", U, M, G, E, I, C, A, O);

    /// <summary>A booster's stock changes: player, mode, level, source, booster, amount, stock, used.</summary>
    public void OstrelT0H(string U, string M, string G, string E, string I, string C, string A, string O) =>
        Send(MOstrelKey.T0H, "UMGEICAO", U, M, G, E, I, C, A, O);

    /// <summary>A video button is pressed: button, video ready, switch.</summary>
    public void OstrelT0O(string I, string R, string S) => Send(MOstrelKey.T0O, "IRS", I, R, S);

    /// <summary>A video button is shown: button, video ready (twice), switch.</summary>
    public void OstrelT0R(string I, string R, string E, string S) => Send(MOstrelKey.T0R, "IERS", I, E, R, S);

    private static void Send(string key, string letters, params ReadOnlySpan<string> values)
    {
        OrderedDictionary<string, string> map = [];
        for (var i = 0; i < letters.Length; i++)
            map.Add(letters.Substring(i, 1), values[i]);
        ZENTraceApi.traceDictionary(key, map);
    }
}
