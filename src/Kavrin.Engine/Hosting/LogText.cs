using System.Text;

namespace Kavrin.Engine.Hosting;

/// <summary>
/// Text made safe for the log: no character of it can move a terminal's cursor, end a line or start one that passes
/// for the log's own. Whatever comes from outside, a server's answer, a file's name or line, or an exception that
/// carries one, goes through it.
/// </summary>
public static class LogText
{
    /// <summary>As much of a text from outside as a line of the log shows.</summary>
    public const int LongestOutsideText = 200;

    /// <summary>What starts each further line of a message, so that none passes for an entry of its own.</summary>
    private const string Continuation = "\n    ";

    /// <summary>A text from outside, with every invisible character escaped and the rest cut after a line's worth.</summary>
    public static string Printable(string text, int longest = LongestOutsideText)
    {
        var cut = text.Length > longest;
        var shown = new StringBuilder(Math.Min(text.Length, longest) + 1);
        foreach (var character in cut ? text[..longest] : text)
            Append(shown, character);
        return cut ? shown.Append('…').ToString() : shown.ToString();
    }

    /// <summary>
    /// A message as the log keeps it: whole, and with its own line breaks, as a stack's, but each further line indented
    /// and every other invisible character escaped.
    /// </summary>
    public static string Entry(string message)
    {
        if (!message.Any(IsInvisible))
            return message;
        var shown = new StringBuilder(message.Length + 16);
        foreach (var character in message)
        {
            if (character == '\n')
                shown.Append(Continuation);
            else
                Append(shown, character);
        }
        return shown.ToString();
    }

    private static void Append(StringBuilder shown, char character)
    {
        if (IsInvisible(character))
            shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
        else
            shown.Append(character);
    }

    private static bool IsInvisible(char character) =>
        char.IsControl(character)
        || char.GetUnicodeCategory(character)
            is UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator;
}
