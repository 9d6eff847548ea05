/*
 * Looks up translated text by key: the row comes from the text sheet, Column picks the property
 * for the language, and FormatText fills in arguments if there are any. A missing row gives an
 * empty text silently, while a language without a column is also logged as an error.
 */
namespace Kavrin;

public static partial class KTools
{
    /// <summary>The text of a key in the current language, with the arguments filled in; empty for a missing key.</summary>
    public static string GetLanguageText(int key, params object[]? args) =>
        GetLanguageText(key, Language.Unknown, args);

    /// <summary><see cref="Language.Unknown"/> stands for the current language.</summary>
    public static string GetLanguageText(int key, Language language, params object[]? args)
    {
        if (K.SheetData<TextSheetData>("").GetRowData(key) is not { } row)
            return "";
        var text = GetLanguageText(row, language == Language.Unknown ? K.GameConfig().currentLanguage : language);
        // Without arguments the text skips FormatText, so "{{" stays two braces; with one argument
        // or more it becomes a single brace.
        return args is null or [] ? text : FormatText(text, args);
    }

    public static string GetLanguageText(TextRowData textRowData, Language language)
    {
        if (Column(textRowData, language) is { } text)
            return text;
        Log.Error($"{typeof(TextRowData).FullName} 不包含 {language.ToString().ToLowerInvariant()} 属性!");
        return "";
    }

    public static int SortKRowDataByKey(KRowData a, KRowData b) => a.key.CompareTo(b.key);

    /// <summary>
    /// Probes a newly made row, so the answer is true only if Column maps the language and that
    /// property does not start as null.
    /// </summary>
    internal static bool HasTextColumn(Language language) => Column(new TextRowData(), language) is not null;

    private static string? Column(TextRowData row, Language language) =>
        language switch
        {
            Language.Chinese or Language.ChineseSimplified => row.chinese,
            Language.English => row.english,
            Language.Japanese => row.japanese,
            Language.Russian => row.russian,
            Language.Turkish => row.turkish,
            Language.Korean => row.korean,
            Language.French => row.french,
            _ => null,
        };
}
