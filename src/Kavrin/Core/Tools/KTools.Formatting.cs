using System.Text;

namespace Kavrin;

public static partial class KTools
{
    /// <summary>
    /// Fills "{0}", "{1}"… with the arguments, and "{{" and "}}" stand for one brace. A text that does not fit its
    /// arguments, such as a translation with a stray brace, never throws: what can be filled is, and the rest stays as
    /// written.
    /// </summary>
    public static string FormatText(string text, params object?[]? args)
    {
        args ??= [];
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            Log.Error($"The text \"{text}\" does not fit its {args.Length} arguments.");
            return FillLeniently(text, args);
        }
    }

    private static string FillLeniently(string text, object?[] args)
    {
        var filled = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is '{' or '}' && i + 1 < text.Length && text[i + 1] == text[i])
            {
                filled.Append(text[i++]);
                continue;
            }
            var end = text[i] == '{' ? text.IndexOf('}', i + 1) : -1;
            if (end > 0 && Argument(text.AsSpan(i + 1, end - i - 1), args) is { } argument)
            {
                filled.Append(argument);
                i = end;
            }
            else
                filled.Append(text[i]);
        }
        return filled.ToString();
    }

    /// <summary>The text of one placeholder, such as "0" or "1:N0"; null when it names no argument or its format is bad.</summary>
    private static string? Argument(ReadOnlySpan<char> placeholder, object?[] args)
    {
        var colon = placeholder.IndexOfAny(",:");
        var number = colon < 0 ? placeholder : placeholder[..colon];
        if (
            !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            || index >= args.Length
        )
            return null;
        try
        {
            return string.Format(
                CultureInfo.InvariantCulture,
                "{0" + placeholder[number.Length..].ToString() + "}",
                args[index]
            );
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
