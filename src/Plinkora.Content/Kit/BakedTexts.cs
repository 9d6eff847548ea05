using Plinkora.Content.Tables;
using Plinkora.LocalServices.Overlays;

namespace Plinkora.Content.Kit;

/// <summary>Copies rows of the Text table into templates that are shown outside the game's own panels.</summary>
public static class BakedTexts
{
    private static readonly Slot<Dictionary<int, TextRowData>> Rows = new();

    public static void Read(string path) =>
        Rows.Value = CsvTable.Read(path, typeof(TextRowData)).Cast<TextRowData>().ToDictionary(row => row.key);

    /// <summary>A row of the Text table, which the label carries with it in every language.</summary>
    public static Node Carries(this Node label, int textKey)
    {
        var row = Rows.Value[textKey];
        return label.Having(
            new BakedText
            {
                Wordings =
                [
                    new(Language.English, row.english),
                    new(Language.Chinese, row.chinese),
                    new(Language.ChineseSimplified, row.chinese),
                    new(Language.Japanese, row.japanese),
                    new(Language.Russian, row.russian),
                    new(Language.Turkish, row.turkish),
                    new(Language.Korean, row.korean),
                    new(Language.French, row.french),
                ],
            }
        );
    }
}
