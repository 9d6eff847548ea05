/*
 * Turns a text into letters once, then breaks those letters into lines as often as needed. Read
 * comes first and leaves the old lines in place, so BreakLines must follow before Lines or
 * LettersOf is used; EvenOut then works on the result of BreakLines. TextBlock reads again when
 * text, weight or language changes, and breaks anew for each font size it tries, which is cheap
 * because lengths in ems do not depend on the size.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Kavrin.Engine.Text;

/// <summary>A text as a row of glyphs, and the lines that they break into. All lengths are in ems.</summary>
internal sealed class Paragraph
{
    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];

    public enum Break
    {
        Never,
        Allowed,
        Forced,
    }

    /// <summary>
    /// A view into the list's own storage, so it must not be kept across a call that breaks the
    /// lines again.
    /// </summary>
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>Of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>
    /// Set when a line had to end at a letter that allows no break; EvenOut and TextBlock's
    /// shrinking both depend on it.
    /// </summary>
    public bool BreaksWord { get; private set; }

    public bool HasMissingGlyphs { get; private set; }

    public ReadOnlySpan<Letter> LettersOf(Line line) => CollectionsMarshal.AsSpan(_letters)[line.Start..line.End];

    public void Read(string text, FontWeight weight, Language language)
    {
        _letters.Clear();
        HasMissingGlyphs = false;
        Rune? previous = null;
        var afterSpace = false;
        foreach (var character in text.EnumerateRunes())
        {
            if (character.Value == '\n')
            {
                // The default glyph has no advance, and its index of 0 is not counted as missing.
                // Clearing previous keeps the next line's first letter from being a place to
                // break.
                _letters.Add(new Letter(default, IsBlank: true, Break.Forced));
                previous = null;
            }
            else if (Rune.IsWhiteSpace(character) && character.Value != '\r')
            {
                // Tabs and other white space are drawn as a plain space. A carriage return falls
                // through to the last test and is dropped as a control character, so "\r\n" ends
                // one line, not two.
                _letters.Add(new Letter(Fonts.Find(new Rune(' '), weight, language), IsBlank: true, Break.Never));
                // A no-break space does not count as a space to break at, but an ordinary one next
                // to it still does.
                afterSpace |= character.Value is not ('\u00A0' or '\u202F');
            }
            else if (Rune.GetUnicodeCategory(character) is not (UnicodeCategory.Control or UnicodeCategory.Format))
            {
                var glyph = Fonts.Find(character, weight, language);
                // The chance to break sits on the letter after the spaces, so they stay at the end
                // of the earlier line, where EndLine trims them.
                var canBreak = previous is { } before && Scripts.CanBreak(before, character, afterSpace);
                _letters.Add(new Letter(glyph, IsBlank: false, canBreak ? Break.Allowed : Break.Never));
                HasMissingGlyphs |= glyph.IsMissing;
                (previous, afterSpace) = (character, false);
            }
        }
    }

    /// <summary>Fills each line as far as it goes. A word that is longer than a whole line is broken.</summary>
    public void BreakLines(float room)
    {
        _lines.Clear();
        (Width, BreaksWord) = (0, false);
        if (_letters.Count == 0)
            return;

        // lastChance is not reset for a new line; a value at or before start simply means that
        // this line has had no chance yet.
        var (start, lastChance, width) = (0, 0, 0f);
        for (var i = 0; i < _letters.Count; i++)
        {
            var letter = _letters[i];
            if (letter.Break == Break.Forced)
            {
                EndLine(start, i);
                (start, width) = (i + 1, 0);
                continue;
            }

            if (letter.Break == Break.Allowed)
                lastChance = i;
            width += letter.Glyph.Advance;
            // Blanks may hang over the edge, as they are trimmed if the line ends there. A line's
            // first letter is accepted however wide, or the loop would never get past it.
            if (width <= room || letter.IsBlank || i == start)
                continue;

            BreaksWord |= lastChance <= start;
            var next = lastChance > start ? lastChance : i;
            EndLine(start, next);
            (start, width, i) = (next, 0, next - 1);
        }
        // After a final line feed, start equals the letter count, which adds an empty last line.
        EndLine(start, _letters.Count);
    }

    /// <summary>Breaks the lines again, in the least room that needs no more of them.</summary>
    public void EvenOut()
    {
        // In ems: well under any letter's width, and well over any rounding.
        const float nudge = 0.01f;

        var (count, narrowest) = (_lines.Count, float.PositiveInfinity);
        if (count < 2 || BreaksWord)
            return;
        // Each pass allows slightly less than the longest line, until that costs a line, breaks a
        // word or gains nothing. With advances of 1, "aaa bb cc" in 6.5 goes from widths 6 and 2
        // to 3 and 5; less than 5 would need a third line.
        while (_lines.Count == count && !BreaksWord && Width < narrowest)
        {
            narrowest = Width;
            BreakLines(narrowest - nudge);
        }
        // The last pass may have gone too far, so the best width found is set again, with a little
        // spare for rounding.
        BreakLines(narrowest + nudge);
    }

    private void EndLine(int start, int end)
    {
        // Trimmed blanks belong to no line and do not count in its width, which would otherwise
        // put centred or right-aligned text off.
        while (end > start && _letters[end - 1].IsBlank)
            end--;
        var width = 0f;
        for (var i = start; i < end; i++)
            width += _letters[i].Glyph.Advance;
        _lines.Add(new Line(start, end, width));
        Width = Math.Max(Width, width);
    }

    /// <param name="Break">Whether a new line begins at this letter.</param>
    public readonly record struct Letter(Glyph Glyph, bool IsBlank, Break Break);

    /// <summary>
    /// Start and End index the letters, with End exclusive; they are equal for an empty line.
    /// </summary>
    public readonly record struct Line(int Start, int End, float Width);
}
