using System.Text;

namespace Kavrin.Engine.Text;

/// <summary>Which writing system a character belongs to, and where each lets a line end.</summary>
internal static class Scripts
{
    private const string NeverStartLine =
        "!%),.:;?]}»…、。，．：；！？％）］｝〉》」』】〕”’・ー〜～々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    private const string NeverEndLine = "([{«（［｛〈《「『【〔“‘";

    public static bool IsHangul(Rune character) =>
        character.Value is (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F) or (>= 0xAC00 and <= 0xD7FF);

    public static bool IsKana(Rune character) => character.Value is >= 0x3040 and <= 0x30FF;

    public static bool IsEastAsian(Rune character) => IsHangul(character) || IsWrittenWithoutSpaces(character);

    /// <summary>
    /// Whether a line may end between two visible characters. The punctuation rules hold across spaces too, because
    /// French sets one before "!" and "?".
    /// </summary>
    public static bool CanBreak(Rune before, Rune after, bool spaceBetween)
    {
        if (IsAmong(after, NeverStartLine) || IsAmong(before, NeverEndLine))
            return false;
        return spaceBetween
            || IsWrittenWithoutSpaces(before)
            || IsWrittenWithoutSpaces(after)
            || (before.Value == '-' && Rune.IsLetter(after));
    }

    private static bool IsWrittenWithoutSpaces(Rune character) =>
        character.Value
            is (>= 0x2E80 and <= 0x30FF)
                or (>= 0x3400 and <= 0x9FFF)
                or (>= 0xF900 and <= 0xFAFF)
                or (>= 0xFF00 and <= 0xFF9F)
                or (>= 0x20000 and <= 0x3FFFF);

    private static bool IsAmong(Rune character, string set) => character.IsBmp && set.Contains((char)character.Value);
}
