/*
 * Fills the level folder from the command line without undoing work done by hand. Run checks that
 * the hand-drawn levels are there, walks through the generated ones and writes those that have no
 * file yet or whose seeded file holds a different grid. It then reads the folder again, so that
 * its report and the optional contact sheets take in kept and new levels alike.
 */
using System.CommandLine;
using Plinkora.Content;
using Plinkora.Content.Levels;

namespace Plinkora.Tools.Levels;

/// <summary>The verb that writes the generated levels and draws contact sheets of them all.</summary>
public sealed class LevelsVerb : Command
{
    private readonly NumberOption _count = new(
        "--count",
        "The last level to write.",
        300,
        1,
        LevelGenerator.MostLevels
    );
    private readonly NumberOption _seed = new("--seed", "The same seed always gives the same levels.", 1);
    private readonly LevelFolderOption _folder = new();
    private readonly Option<string?> _sheets = new("--sheets")
    {
        Description = "A folder to draw contact sheets of the levels in, as PNG.",
    };

    public LevelsVerb()
        : base("levels", "Generate levels. Files without a seed line are drawn by hand and are left alone.")
    {
        Add(_count);
        Add(_seed);
        Add(_folder);
        Add(_sheets);
        SetAction(Run);
    }

    private void Run(ParseResult arguments)
    {
        var output = arguments.InvocationConfiguration.Output;
        var folder = arguments.GetRequiredValue(_folder);
        var count = arguments.GetValue(_count);
        var existing = LevelFile.ReadAll(folder);
        // With a count of 10, ten files are enough and the generator then yields nothing; from 30
        // on, all 30 levels below the first generated one are needed.
        if (existing.Count < Math.Min(count, LevelGenerator.FirstLevel - 1))
            throw new ContentException(
                folder,
                $"the levels before {LevelGenerator.FirstLevel} must be drawn by hand first"
            );

        var written = 0;
        // The lookup takes a level's index to be its number less one, so 31 is sought at index 30;
        // this holds only while the files run from 1 in order and without gaps. Past the end it
        // finds null, and the level is written.
        foreach (var level in new LevelGenerator(arguments.GetValue(_seed)).Generate(count))
        {
            // A level whose layout comes out the same keeps its file, and so the header values tuned from play.
            if (
                existing.ElementAtOrDefault(level.Number - 1) is { } old
                && (old.Seed is null || old.Grid == level.Grid)
            )
                continue;
            level.Write(folder);
            written++;
        }

        var levels = LevelFile.ReadAll(folder);
        output.WriteLine($"wrote {written} of the {levels.Count} levels in {folder}");

        if (arguments.GetValue(_sheets) is not { } sheets)
            return;
        foreach (var page in levels.Take(count).Chunk(ContactSheet.LevelsPerSheet))
            output.WriteLine($"drew {ContactSheet.Save(page, sheets)}");
    }
}
