/*
 * Checks where lines end, how text shrinks or overflows, and which font and weight a character
 * gets. Paragraph is asked about line breaks, and TextBlock about size, overflow and missing
 * glyphs. Widths are mostly learnt by laying out a reference text first, so those expectations do
 * not hang on the metrics of a font. Glyphs from Fonts.Find are compared with each other, by
 * identity, by total ink and by the width of a stroke in the atlas.
 */
using System.Text;
using SkiaSharp;

namespace Kavrin.Engine.Tests.Text;

public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the host is up before the TextBlock is made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly TextBlock _block = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The second text sets the width of the box, and "|" marks the expected line ends. "one||two"
    /// has an empty line in the middle. In "消除方块。好" the first five characters less the stop would
    /// fit, but a full stop may not begin a line, so 块 moves down with it.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one\r\n\ntwo", "one two", "one||two")]
    [InlineData("oui encore !", "oui encore", "oui|encore !")]
    [InlineData("get 100\u00A0gems", "100 gems", "get|100\u00A0gems")]
    [InlineData("well-known", "well-kn", "well-|known")]
    [InlineData("00000", "000", "000|00")]
    [InlineData("消除方块。好", "消除方块", "消除方|块。好")]
    [InlineData("次は「星」だ", "次は「星", "次は|「星」だ")]
    [InlineData("블록을 부수세요", "블록을 부수", "블록을|부수세요")]
    public void Lines_end_where_the_writing_system_allows(string text, string asWideAs, string expected)
    {
        var paragraph = new Paragraph();
        paragraph.Read(asWideAs, FontWeight.Bold, Language.English);
        // Without a limit the reference text stays on one line, and Width is its natural width.
        paragraph.BreakLines(float.PositiveInfinity);
        // The small surplus keeps rounding from pushing out a text that fits exactly.
        var room = paragraph.Width + 0.01f;

        paragraph.Read(text, FontWeight.Bold, Language.English);
        paragraph.BreakLines(room);

        // Line offsets count the text without carriage returns, so they must go before slicing.
        var letters = text.Replace("\r", "");
        Assert.Equal(expected.Split('|'), paragraph.Lines.ToArray().Select(line => letters[line.Start..line.End]));
    }

    /// <summary>
    /// At 400 wide the word keeps its size of 40, at 200 it shrinks but stays whole, and at 100 it
    /// reaches the minimum of 20 and only then breaks in two.
    /// </summary>
    [Theory]
    [InlineData(400, 40, 40, false)]
    [InlineData(200, 21, 39, false)]
    [InlineData(100, 20, 20, true)]
    public void Text_shrinks_before_a_word_is_broken(float width, float smallest, float largest, bool broken)
    {
        _block.Layout("Congratulations", new TextStyle(40, Wrap: true, MinSize: 20), new Rect(0, 0, width, 200));

        Assert.InRange(_block.FontSize, smallest, largest);
        Assert.Equal((broken, broken ? 2 : 1, false), (_block.BreaksWord, _block.LineCount, _block.Overflows));
    }

    [Theory]
    [InlineData("Break the lowest row of blocks", "Break the lowest")]
    [InlineData("Congratulations to you all, ok", "Congratulations")]
    [InlineData("Short\nlines stay as set", "lines stay as set")]
    [InlineData("I\n", "I")]
    public void Even_lines_take_the_least_width_that_adds_no_line(string text, string longestLine)
    {
        var box = new Rect(0, 0, 360, 200);
        // Laid out by itself, the longest line gives the width to expect. The same letters are
        // measured both times, so the widths can be compared exactly.
        _block.Layout(longestLine, new TextStyle(30), box);
        var width = _block.Size.X;

        _block.Layout(text, new TextStyle(30, Wrap: true, EvenLines: true), box);

        Assert.Equal((2, width), (_block.LineCount, _block.Size.X));
    }

    [Fact]
    public void Text_overflows_a_small_box_and_fits_one_of_its_own_size()
    {
        var style = new TextStyle(30, Wrap: true, MinSize: 28);
        _block.Layout("Break all the blocks", style, new Rect(0, 0, 130, 30));
        Assert.True(_block.Overflows);

        // The argument is evaluated before Layout runs, so the box has the size of the overflowing
        // text above. Rounding must not make that size seem too small.
        _block.Layout("Break all the blocks", style, new Rect(Vector2.Zero, _block.Size));
        Assert.False(_block.Overflows);
    }

    [Theory]
    [InlineData("Play Œuvre İĞış Играть", false)]
    [InlineData("开始 はじめる 시작", false)]
    [InlineData("\U000DFFFD", true)]
    public void Only_characters_that_no_font_has_are_missing(string text, bool missing)
    {
        // The empty box shows that missing glyphs are reported whatever the room.
        _block.Layout(text, new TextStyle(30), default);
        Assert.Equal(missing, _block.HasMissingGlyphs);
    }

    [Fact]
    public void Shared_characters_follow_the_language_and_the_weight()
    {
        // Chinese and Japanese share this code point but draw it differently, so the language must
        // decide the font.
        var chinese = Fonts.Find(new Rune('直'), FontWeight.Medium, Language.Chinese);
        Assert.NotEqual(chinese, Fonts.Find(new Rune('直'), FontWeight.Medium, Language.Japanese));
        Assert.True(Fonts.Find(new Rune('直'), FontWeight.Bold, Language.Chinese).Face.IsBold);
        Assert.False(chinese.Face.IsBold);
    }

    [Theory]
    [InlineData("直", Language.Chinese)]
    [InlineData("か", Language.Japanese)]
    [InlineData("한", Language.Korean)]
    public void Letters_from_a_system_font_grow_heavier_with_the_label_weight(string letter, Language language)
    {
        // Enum.GetValues sorts by numeric value, so the check below relies on FontWeight being
        // numbered from light to heavy.
        var inks = Enum.GetValues<FontWeight>()
            .Select(weight => InkOf(letter, Fonts.Find(Rune.GetRuneAt(letter, 0), weight, language)))
            .ToArray();

        Assert.True(inks[0] < inks[1] && inks[1] < inks[2], string.Join(" < ", inks));
    }

    [Theory]
    [InlineData("工", Language.Chinese)]
    [InlineData("工", Language.Japanese)]
    [InlineData("ㅣ", Language.Korean)]
    public void Strokes_from_a_system_font_are_as_wide_as_the_built_in_ones_at_every_weight(
        string letter,
        Language language
    )
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            // "l", "工" and "ㅣ" each have one plain upright stroke, which makes their widths
            // comparable.
            var latin = StemInAtlas(Fonts.Find(new Rune('l'), weight, language));
            var eastAsian = StemInAtlas(Fonts.Find(Rune.GetRuneAt(letter, 0), weight, language));

            Assert.True(Math.Abs(eastAsian / latin - 1) < 0.1, $"{weight}: {eastAsian:F1} px beside {latin:F1} px");
        }
    }

    /// <summary>The width of a letter's upright stroke in pixels, as the glyph atlas paints it 100 pixels tall.</summary>
    private static double StemInAtlas(Glyph glyph)
    {
        var atlas = GlyphAtlas.Current;
        Assert.True(atlas.TryGet(glyph, 100, 0, out var image));
        var texture = atlas.Texture;
        // The glyph's first pixel row lies at UvMax.Y, as V runs opposite to the rows. The sum
        // below reads the last byte of each pixel, its alpha: the index goes one pixel on and one
        // byte back.
        var (left, top) = ((int)(image.UvMin.X * texture.Width), (int)(image.UvMax.Y * texture.Height));

        // Most rows of these letters cross the upright stroke alone, so the middle row sum is its width.
        var rows = Enumerable
            .Range(top, (int)image.Area.Height)
            .Select(row =>
                Enumerable
                    .Range(left, (int)image.Area.Width)
                    .Sum(column =>
                        texture.Pixels[(row * texture.Width + column + 1) * Texture.BytesPerPixel - 1] / 255.0
                    )
            )
            .Where(ink => ink > 0.5)
            .Order()
            .ToArray();
        // In "工" the two bars give the largest sums and sort to the end, so the middle value still
        // belongs to the stem.
        return rows[rows.Length / 2];
    }

    /// <summary>How much a glyph covers when drawn as the atlas draws it.</summary>
    private static long InkOf(string letter, Glyph glyph)
    {
        // Alpha8 keeps one byte of coverage per pixel, so the sum of the bytes is the ink, with
        // soft edges counted in part.
        using var bitmap = new SKBitmap(new SKImageInfo(96, 96, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        // Two weights may share a face and differ only in emboldening, so without this flag their
        // ink could come out equal.
        using var font = new SKFont(glyph.Face, 64) { Embolden = glyph.Emboldened };
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawText(letter, 8, 76, SKTextAlign.Left, font, paint);
        return bitmap.GetPixelSpan().ToArray().Sum(alpha => (long)alpha);
    }
}
