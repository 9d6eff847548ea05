/*
 * Checks the helpers in KTools: localised and formatted text, directory copies, mail addresses and
 * digests. The text tests write a small table into a package and launch a game from it, since the
 * lookup needs loaded tables and a current language. The others need at most a bare host.
 */
namespace Kavrin.Tests.Core;

public sealed class ToolsTests
{
    [Fact]
    public void Texts_come_in_the_current_language_and_are_formatted_only_with_arguments()
    {
        using var package = TestGame.Package();
        package.AddTable<TextSheetData, TextRowData>(
            new TextRowData
            {
                key = 1,
                english = "Level {0}",
                french = "Niveau {0} {1}",
            }
        );
        using var game = new TestGame(package.Write(), new() { Language = Language.French }).Launch();

        // Without arguments the placeholders come back as they are, and this is not a problem to
        // report.
        Assert.Equal("Niveau {0} {1}", KTools.GetLanguageText(1));
        Assert.Equal("Niveau 7 1.5", KTools.GetLanguageText(1, 7, 1.5f));
        Assert.Equal("Level 7", KTools.GetLanguageText(1, Language.English, 7));
        // Key 0 stands for no text and gives an empty string silently, whereas the unknown key 2
        // below is reported.
        Assert.Equal("", KTools.GetLanguageText(0));
        Assert.Empty(game.Problems);

        Assert.Equal("Niveau 7 {1}", KTools.GetLanguageText(1, 7));
        Assert.Equal("", KTools.GetLanguageText(2));
        Assert.Equal("", KTools.GetLanguageText(1, Language.German));
        // The three reports come from the missing second argument, the unknown key and the
        // language the row has no text for.
        Assert.Equal(3, game.Problems.Count());
    }

    /// <summary>
    /// Placeholders that can be filled are filled, and the rest stay as written. Doubled braces
    /// still become single ones, and an unusable format such as Q for a whole number leaves just
    /// that placeholder alone.
    /// </summary>
    [Theory]
    [InlineData("Gain {0} {", "Gain 5 {")]
    [InlineData("} {0}", "} 5")]
    [InlineData("{0} then {1} {2}", "5 then {1} {2}")]
    [InlineData("{x}{0}{", "{x}5{")]
    [InlineData("{{0}} {0} }", "{0} 5 }")]
    [InlineData("{0:0.00} {", "5.00 {")]
    [InlineData("{0:Q} {0}", "{0:Q} 5")]
    [InlineData("{-1}{0", "{-1}{0")]
    public void A_text_that_does_not_fit_its_arguments_fills_what_it_can_and_keeps_the_rest(string text, string shown)
    {
        using var package = TestGame.Package();
        package.AddTable<TextSheetData, TextRowData>(new TextRowData { key = 1, english = text });
        using var game = new TestGame(package.Write()).Launch();

        Assert.Equal(shown, KTools.GetLanguageText(1, 5));
        Assert.Equal(shown, KTools.FormatText(text, 5));
        // Text without arguments is not parsed at all, so even stray braces pass through
        // unchanged.
        Assert.Equal(text, KTools.GetLanguageText(1));
        Assert.Contains(game.Problems, line => line.Contains(text));
    }

    [Fact]
    public void A_directory_is_copied_with_its_subdirectories_over_what_is_there()
    {
        using var host = new HeadlessHost();
        var (from, to) = (Path.Combine(App.DataPath, "from"), Path.Combine(App.DataPath, "to"));
        // Written with a backslash on purpose: the path must be understood as a subdirectory on
        // any system, or writing the file below fails.
        KTools.CreateDirectory($@"{from}\inner");
        KTools.CreateDirectory($"{to}/inner");
        File.WriteAllText(Path.Combine(from, "inner", "file"), "new");
        File.WriteAllText(Path.Combine(to, "inner", "file"), "old");

        KTools.CopyDirectory(from, to);

        // Finding a single file shows that the copy replaced the old one in the existing
        // subdirectory instead of adding another beside it.
        Assert.Equal("new", File.ReadAllText(Assert.Single(Directory.GetFiles(to, "*", SearchOption.AllDirectories))));
    }

    [Fact]
    public void A_mails_title_cannot_add_fields_to_its_address()
    {
        using var host = new HeadlessHost();

        // Unescaped, the & would end the subject and start a bcc field. As %26 and %3D both signs
        // stay part of the title.
        KTools.GotoEmail("help@example.com", "a&bcc=x", "b c");

        Assert.Equal(
            "mailto:help@example.com?subject=a%26bcc%3Dx&body=b%20c",
            Assert.Single(host.Platform.Opened).AbsoluteUri
        );
    }

    /// <summary>
    /// This is the well-known MD5 test value for "abc", and the comparison is case-sensitive, so
    /// lower-case digits would fail.
    /// </summary>
    [Fact]
    public void The_digest_is_upper_case_hexadecimal() =>
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", KTools.CalculateMD5Hash("abc"));
}
