namespace Kavrin;

public static partial class KTools
{
    /// <summary>A number as the player reads it, "1200", the same in every language.</summary>
    public static string NumberText(long number) => number.ToString(CultureInfo.InvariantCulture);
}
