/*
 * Builds the argument lists of the trace events for diamonds, boosters and video buttons. The
 * Gained and Spent helpers fill in defaults and pass on to Diamonds or Booster, which send numbers
 * as culture-independent text. Player, level and balance are read from the archive during the
 * call. Without a MOstrel.Instance nothing is sent.
 */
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

    private static string Player => MM.Archive().GetOstrelID();

    public static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Flag(bool value) => value ? "1" : "0";

    /// <summary>
    /// A caller may give the balance itself; with null the archive's present currency is sent.
    /// </summary>
    public static void DiamondsGained(DiamondSource source, int amount, int? balance = null) =>
        Diamonds(source, level: null, Text(amount), Text(balance ?? MM.Archive().GetCurrency()), spent: false);

    public static void DiamondsSpent(DiamondSource source, int amount) =>
        Diamonds(source, level: null, Text(amount), Text(MM.Archive().GetCurrency()), spent: true);

    /// <summary>
    /// After player, mode and level, spending 50 on a skin with 200 left sends "3", "gem", "50",
    /// "200", "1". Sources that share a number, such as ShopVideo and ThreeStarVideo, look the same
    /// in the trace.
    /// </summary>
    public static void Diamonds(DiamondSource source, int? level, string amount, string balance, bool spent) =>
        MOstrel.Instance?.OstrelT0G(
            Player,
            Mode,
            Level(level),
            Text((int)source),
            Currency,
            amount,
            balance,
            Flag(spent)
        );

    public static void BoosterGained(BoosterSource source, int key, int amount, int stock) =>
        Booster(source, level: null, Text(key), Text(amount), Text(stock), used: Flag(false));

    public static void Booster(
        BoosterSource source,
        int? level,
        string item,
        string amount,
        string stock,
        string used
    ) => MOstrel.Instance?.OstrelT0H(Player, Mode, Level(level), Text((int)source), item, amount, stock, used);

    /// <summary>
    /// Readiness is asked once, so both places in the event carry the same value.
    /// </summary>
    public static void VideoButtonShown(VideoButton button)
    {
        var ready = Flag(FibronBaseApi.isRewardReady());
        MOstrel.Instance?.OstrelT0R(Text((int)button), ready, ready, SwitchedOn);
    }

    /// <summary>
    /// The switch is sent as "1" or "2", unlike Flag's "1" or "0".
    /// </summary>
    public static void VideoButtonPressed(VideoButton button, bool ready, bool switchedOn = true) =>
        MOstrel.Instance?.OstrelT0O(Text((int)button), Flag(ready), switchedOn ? SwitchedOn : SwitchedOff);

    /// <summary>
    /// Only null falls back to the archive's level; 0 is sent as it is.
    /// </summary>
    private static string Level(int? level) => Text(level ?? MM.Archive().MOstrelPreLevel);
}
