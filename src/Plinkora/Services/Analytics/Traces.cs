namespace Plinkora.Services;

/// <summary>
/// The trace events that many screens send, with the player's id, the last level played and the balance filled in.
/// Call them after the change has been stored.
/// </summary>
public static class Traces
{
    public const string Mode = "0";
    public const string Currency = "gem";

    private const string SwitchedOn = "1";
    private const string SwitchedOff = "2";

    public static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Flag(bool value) => value ? "1" : "0";

    public static void DiamondsGained(DiamondSource source, int amount, int? balance = null) =>
        Diamonds(source, amount, balance, level: null, spent: false);

    public static void DiamondsSpent(DiamondSource source, int amount, int? level = null) =>
        Diamonds(source, amount, balance: null, level, spent: true);

    public static void BoosterGained(BoosterSource source, int key, int amount, int stock, int? level = null) =>
        Booster(source, Text(key), amount, stock, level, used: false);

    public static void BoosterUsed(BoosterSource source, int key, int amount, int stock, int? level = null) =>
        Booster(source, Text(key), amount, stock, level, used: true);

    public static void Booster(BoosterSource source, string item, int amount, int stock, int? level, bool used) =>
        MOstrel.Instance?.OstrelT0H(
            MM.Archive().GetOstrelID(),
            Mode,
            Level(level),
            Text((int)source),
            item,
            Text(amount),
            Text(stock),
            Flag(used)
        );

    public static void VideoButtonShown(VideoButton button)
    {
        var ready = Flag(FibronBaseApi.isRewardReady());
        MOstrel.Instance?.OstrelT0R(Text((int)button), ready, ready, SwitchedOn);
    }

    public static void VideoButtonPressed(VideoButton button, bool ready, bool switchedOn = true) =>
        MOstrel.Instance?.OstrelT0O(Text((int)button), Flag(ready), switchedOn ? SwitchedOn : SwitchedOff);

    private static void Diamonds(DiamondSource source, int amount, int? balance, int? level, bool spent) =>
        MOstrel.Instance?.OstrelT0G(
            MM.Archive().GetOstrelID(),
            Mode,
            Level(level),
            Text((int)source),
            Currency,
            Text(amount),
            Text(balance ?? MM.Archive().GetCurrency()),
            Flag(spent)
        );

    private static string Level(int? level) => Text(level ?? MM.Archive().MOstrelPreLevel);
}
