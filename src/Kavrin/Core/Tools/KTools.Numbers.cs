namespace Kavrin;

// Each kind of number that the player reads is written one way on every screen.
public static partial class KTools
{
    /// <summary>A plain number: "1200".</summary>
    public static string NumberText(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>How many of a thing are given or held: "x200".</summary>
    public static string CountText(long count) => "x" + NumberText(count);

    /// <summary>What is added to a total, or taken from it when negative: "+20", "-100".</summary>
    public static string GainText(long amount) => (amount < 0 ? "-" : "+") + NumberText(Math.Abs(amount));

    /// <summary>How much of a whole there is, never more than the whole: "48/300".</summary>
    public static string FractionText(long part, long whole) =>
        NumberText(Math.Min(part, whole)) + "/" + NumberText(whole);

    /// <summary>"37%".</summary>
    public static string PercentText(long percent) => NumberText(percent) + "%";
}
