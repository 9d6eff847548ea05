/*
 * Makes one asset for each class that derives directly from KSheetData. Bundles finds the classes
 * by reflection, Read creates the table and fills its list, and FaultOf goes to CsvTable as the
 * check on each row. Level rows come from LevelFile instead and do not pass through FaultOf. The
 * shortPaths set must already hold the assets that cells may name, since PathFault looks them up
 * there.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Plinkora.Content.Levels;
using Plinkora.Tables;

namespace Plinkora.Content.Tables;

/// <summary>An asset for every table class of the game, filled from the CSV file of its name or from the levels.</summary>
public sealed partial class TableBundles(string contentFolder, IReadOnlySet<string> shortPaths)
{
    /// <summary>
    /// The sort needs all tables read first, so a fault in any of them surfaces before the first
    /// asset is handed out.
    /// </summary>
    public IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        from type in PlinkoraGame.Assemblies.SelectMany(assembly => assembly.GetTypes())
        where type.BaseType is { IsGenericType: true } sheet && sheet.GetGenericTypeDefinition() == typeof(KSheetData<>)
        let table = Read(type)
        orderby table.Name.ToLowerInvariant()
        select ($"assets/kxlsxassets/{table.Name.ToLowerInvariant()}.asset", (EngineObject)table);

    /// <summary>The checked table of one table class.</summary>
    public Asset Read(Type type)
    {
        var table = (Asset)Activator.CreateInstance(type)!;
        // TextSheetData becomes Text, read from tables/Text.csv. The ending is cut off by length,
        // unchecked, so a table class must be named this way.
        table.Name = type.Name[..^"SheetData".Length];
        var rows = (IList)type.GetProperty(nameof(TextSheetData.rows))!.GetValue(table)!;
        IEnumerable<KRowData> source =
            table is LevelInfoSheetData
                ? LevelFile.ReadAll(Path.Combine(contentFolder, "levels")).Select(level => level.ToRow())
                : CsvTable.Read(
                    Path.Combine(contentFolder, "tables", table.Name + ".csv"),
                    type.BaseType!.GenericTypeArguments[0],
                    FaultOf
                );
        foreach (var row in source)
            rows.Add(row);
        return table;
    }

    private string? FaultOf(KRowData row)
    {
        // Only plain string fields are looked at, not lists of strings.
        var texts = row.GetType()
            .GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(field => field.FieldType == typeof(string))
            .Select(field => (Column: field.Name, Text: (string)field.GetValue(row)!));
        return texts
            .Select(cell =>
                row is TextRowData text ? TranslationFault(cell.Column, cell.Text, text.english) : PathFault(cell.Text)
            )
            .FirstOrDefault(fault => fault is not null);
    }

    private string? PathFault(string cell) =>
        cell.StartsWith(ContentBuilder.Project, StringComparison.Ordinal) && !shortPaths.Contains(cell)
            ? $"There is no asset {cell}."
            : null;

    /// <summary>
    /// Sets ignore order and repeats: "{0} of {1}" agrees with "{1}: {0}". The brace test is still
    /// needed because a stray brace in both texts passes the comparison; "{{0}}" and "{0:N1}" count
    /// as having such braces too.
    /// </summary>
    private static string? TranslationFault(string language, string text, string english) =>
        string.IsNullOrWhiteSpace(text) ? $"The {language} text is missing."
        : !PlaceholdersOf(text).SetEquals(PlaceholdersOf(english))
            ? $"The {language} text has other placeholders than the english."
        : PlaceholdersOf(text).Overlaps(["{", "}"]) ? $"The {language} text has a brace that belongs to no placeholder."
        : null;

    private static HashSet<string> PlaceholdersOf(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>A lone brace counts too, since it would make the text no valid format.</summary>
    [GeneratedRegex(@"\{\d+\}|[{}]")]
    private static partial Regex Placeholder();
}
