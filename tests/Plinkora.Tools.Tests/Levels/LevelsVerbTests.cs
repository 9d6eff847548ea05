/*
 * Runs the levels verb on a temporary folder and checks that it adds missing levels without
 * undoing work done by hand. Errors are collected apart from normal output, which is thrown away,
 * so a test can require exactly one line of complaint.
 */
using Plinkora.Content.Levels;
using Plinkora.Tools.Levels;
using SkiaSharp;

namespace Plinkora.Tools.Tests.Levels;

public sealed class LevelsVerbTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;
    private readonly StringWriter _error = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Hand_drawn_levels_and_tuned_headers_are_kept()
    {
        // Goes up to and including FirstLevel, so the generator meets a file already standing
        // where its own first level would go.
        for (var number = 1; number <= LevelGenerator.FirstLevel; number++)
            LevelFile
                .Parse($"{number}.level", "name: Mine\nballCount: 5\nbestScore: 9\n1 . . . . . . . .")
                .Write(_folder);
        Assert.Equal(0, Run("--folder", _folder, "--count", "32"));
        (LevelFile.ReadAll(_folder)[^1] with { BestScore = 7 }).Write(_folder);

        Assert.Equal(0, Run("--folder", _folder, "--count", "33", "--sheets", _folder));

        var levels = LevelFile.ReadAll(_folder);
        // Indexes are one below the level numbers: level 31 is still the hand-drawn one and level
        // 32 keeps its changed score, while level 33 is new.
        Assert.Equal(("Mine", 7, 33), (levels[30].Name, levels[31].BestScore, levels.Count));
        using var sheet = SKBitmap.Decode(Path.Combine(_folder, "levels-031-033.png"));
        Assert.Contains(new SKColor(0xFFFF6B6B), sheet.Pixels);
    }

    [Theory]
    [InlineData("--count", "2001")]
    [InlineData("--seed", "many")]
    [InlineData("--folder", "no-such-folder")]
    [InlineData("--count")]
    public void Bad_input_fails_with_one_line_that_names_it(params string[] args)
    {
        Assert.Equal(1, Run(args));
        // The last argument is the bad value or, where a value is missing, the option itself.
        Assert.Contains(args[^1], Assert.Single(_error.ToString().TrimEnd().Split('\n')));
    }

    private int Run(params string[] args) => Toolbox.Run(["levels", .. args], TextWriter.Null, _error);
}
