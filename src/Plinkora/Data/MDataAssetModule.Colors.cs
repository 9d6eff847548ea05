using Plinkora.Tables;

namespace Plinkora.Data;

public partial class MDataAssetModule
{
    private const int HighestWeakNumber = 3;
    private const int NumbersPerBand = 5;

    private ColorRowData[] _thresholds = [];

    /// <summary>One row for each threshold, ascending; empty until the table can be had.</summary>
    private ColorRowData[] Thresholds => _thresholds.Length > 0 ? _thresholds : _thresholds = ListThresholds();

    /// <summary>
    /// The strongest block takes the top colour and the weakest the bottom one; the rest step through the colours
    /// between, in bands counted down from the strongest.
    /// </summary>
    public Color GetColor(int number, int highestNum)
    {
        if (Thresholds is not { Length: > 0 } thresholds)
            return Color.White;
        if (number == highestNum)
            return thresholds[^1].color;
        var innerCount = thresholds.Length - 2;
        if (number <= HighestWeakNumber || innerCount <= 0)
            return thresholds[0].color;

        var gap = highestNum - number;
        if (gap < 0)
            Log.Error(FormattableString.Invariant($"highestNum = {highestNum}number = {number}rate = {gap}"));
        var band = Math.Max(gap, 0) / NumbersPerBand + 1;
        return thresholds[1 + band % innerCount].color;
    }

    /// <summary>A blend along the thresholds, which starts again at the largest.</summary>
    public Color GetColor(int number)
    {
        if (Thresholds is not { Length: > 0 } thresholds)
            return Color.White;
        var place = number % Math.Max(thresholds[^1].range, 1);
        var next = Math.Max(Array.FindIndex(thresholds, threshold => threshold.range >= place), 0);
        var (from, to) = (thresholds[Math.Max(next - 1, 0)], thresholds[next]);
        var share = from == to ? 1 : (float)(place - from.range) / (to.range - from.range);
        return Color.Lerp(from.color, to.color, share).WithAlpha(1);
    }

    private static ColorRowData[] ListThresholds() =>
        K.FindModule<KPoolModule>()?.GetPool<KSheetDataPool>()?.GetSheet<ColorSheetData>("") is { } sheet
            ? [.. sheet.key2RowDataDict.Values.DistinctBy(row => row.range).OrderBy(row => row.range)]
            : [];
}
