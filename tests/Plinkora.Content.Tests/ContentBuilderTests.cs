/*
 * Builds whole copies of the game's content, either untouched or with one file spoilt, and checks
 * the output or the message of the failure. ContentCopy supplies the folder, and since xUnit makes
 * a new instance for each case, no damage carries over to the next.
 */
namespace Plinkora.Content.Tests;

public sealed class ContentBuilderTests : IDisposable
{
    private readonly ContentCopy _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_same_sources_give_the_same_bytes_in_any_folder_and_culture()
    {
        using var elsewhere = new ContentCopy();
        var first = _content.Build();
        // The invariant culture is read-only, so a clone takes the swapped separators, which would
        // turn 1.5 into "1,5" wherever a number is formatted by the current culture.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (",", ".");
        (culture, CultureInfo.CurrentCulture) = (CultureInfo.CurrentCulture, culture);
        var second = elsewhere.Build();
        CultureInfo.CurrentCulture = culture;

        Assert.Contains(first.Keys, name => name.Contains("game_atlas", StringComparison.Ordinal));
        Assert.Equal(first.Keys.ToHashSet(), second.Keys.ToHashSet());
        // The key sets are equal by now, so looking up second[name] cannot miss.
        Assert.DoesNotContain(first.Keys, name => !first[name].SequenceEqual(second[name]));
    }

    [Fact]
    public void A_text_that_the_code_names_must_exist()
    {
        // The comma in the prefix keeps longer keys that begin with the same digits.
        var texts = _content.PathOf("tables/Text.csv");
        File.WriteAllLines(
            texts,
            File.ReadAllLines(texts).Where(line => !line.StartsWith("112009,", StringComparison.Ordinal))
        );

        Assert.Equal("TextKeys.Notice: The content has no \"112009\".", _content.FailureOfBuild());
    }

    [Theory]
    [InlineData("<svg width=\"8\" height=\"8\">\n<rect>\n</svg>", ":3: ")]
    [InlineData("<svg width=\"8\" height=\"8\" data-border=\"1 2\"/>", ": \"data-border\" must hold 4")]
    public void A_faulty_picture_is_named(string svg, string fault)
    {
        var path = _content.PathOf("art/Ball_Atlas/spoilt.svg");
        File.WriteAllText(path, svg);

        Assert.StartsWith(path + fault, _content.FailureOfBuild(), StringComparison.Ordinal);
    }
}
