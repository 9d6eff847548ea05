using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Kavrin.Engine.Text;

/// <summary>A character as one typeface draws it, thickened when that face is lighter than asked. The advance is in ems.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Index, float Advance, bool Emboldened = false)
{
    public bool IsMissing => Index == 0;
}

/// <summary>Finds the glyph for a character: in the built-in typeface, or else in one of the system's.</summary>
public static class Fonts
{
    /// <summary>Large enough that advances are not rounded noticeably.</summary>
    private const float MeasuringSize = 256;

    /// <summary>
    /// A fallback face this much lighter than the label's own is drawn thickened: a system may lack some weights of its
    /// Chinese, Japanese and Korean fonts, and those letters must not look thinner than the Latin beside them. A
    /// Regular face under a Medium sentence is a whole step lighter, and thickened its strokes come out as wide as
    /// Roboto Medium's.
    /// </summary>
    private const int ThickenBelow = 100;

    // Typefaces never change and are costly to find, so all engines share them.
    private static readonly SKTypeface[] BuiltIn = [.. Enum.GetValues<FontWeight>().Select(LoadBuiltIn)];
    private static readonly ConcurrentDictionary<(Rune, FontWeight, Language), Glyph> Known = new();
    private static readonly ConcurrentDictionary<(FontWeight, string Tag), SKTypeface> LastFallback = new();
    private static readonly Slot<Language> Chosen = new(() => App.Platform.Language);

    /// <summary>
    /// The language that the game is shown in, at first the system's. Chinese, Japanese and Korean share many
    /// characters but draw them differently.
    /// </summary>
    public static Language Language
    {
        get => Chosen.Value;
        set => Chosen.Value = value;
    }

    internal static Glyph Find(Rune character, FontWeight weight, Language language) =>
        Known.GetOrAdd((character, weight, language), static key => Search(key.Item1, key.Item2, key.Item3));

    private static Glyph Search(Rune character, FontWeight weight, Language language)
    {
        var builtIn = Measure(BuiltIn[(int)weight], character);
        if (!builtIn.IsMissing)
            return builtIn;

        var tag = LanguageTag(character, language);
        var wanted = BuiltIn[(int)weight].FontStyle.Weight;
        if (
            LastFallback.TryGetValue((weight, tag), out var last)
            && Measure(last, character, wanted) is { IsMissing: false } glyph
        )
            return glyph;

        var style = new SKFontStyle(wanted, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        if (SKFontManager.Default.MatchCharacter("sans-serif", style, [tag], character.Value) is not { } face)
            return builtIn;

        // A font that was found for a mere symbol must not go on to supply the language's letters.
        if (Rune.IsLetter(character) && Scripts.IsEastAsian(character))
            LastFallback[(weight, tag)] = face;
        return Measure(face, character, wanted);
    }

    private static string LanguageTag(Rune character, Language language) =>
        language switch
        {
            _ when Scripts.IsHangul(character) => "ko",
            _ when Scripts.IsKana(character) => "ja",
            Language.Korean => "ko",
            Language.Japanese => "ja",
            _ => "zh-CN",
        };

    private static Glyph Measure(SKTypeface face, Rune character, int wantedWeight = 0)
    {
        using var font = new SKFont(face, MeasuringSize);
        (font.Hinting, font.LinearMetrics, font.Subpixel) = (SKFontHinting.None, true, true);
        font.Embolden = face.FontStyle.Weight <= wantedWeight - ThickenBelow;
        var index = font.GetGlyph(character.Value);
        return new Glyph(face, index, font.MeasureText([index]) / MeasuringSize, font.Embolden);
    }

    private static SKTypeface LoadBuiltIn(FontWeight weight)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"Roboto-{weight}.ttf")!;
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
