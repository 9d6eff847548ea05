/*
 * Tunes the chosen levels in parallel and writes each success back to the level folder. Run reads
 * all the levels, picks those asked for and hands each to Tune; as the results come back, it saves
 * them and prints a line for each.
 */
using System.CommandLine;
using Plinkora.Content.Levels;
using Plinkora.Tools.Autoplay;
using Plinkora.Tools.Levels;

namespace Plinkora.Tools.Tuning;

/// <summary>The verb that sets the headers of the level files from play.</summary>
public sealed class TuneVerb : Command
{
    private readonly LevelsOption _levels = new();
    private readonly LevelFolderOption _folder = new();

    public TuneVerb()
        : base("tune", "Sets each level's ballCount and bestScore from play. Fails when a level stays too hard.")
    {
        Add(_levels);
        Add(_folder);
        SetAction(Run);
    }

    /// <summary>
    /// Each level gets a tuner of its own, disposed when its work is done, so parallel runs share
    /// no practice field.
    /// </summary>
    private static (int Number, Tuned? Result) Tune(LevelFile level)
    {
        using var tuner = new Tuner(level);
        return (level.Number, tuner.Tune());
    }

    private static string Describe(Tuned? tuned) =>
        tuned is null
            ? $"TOO HARD even with {Tuner.MostBalls} balls; left as it was"
            : FormattableString.Invariant(
                $"balls {tuned.Level.BallCount, 3}  best score {tuned.Level.BestScore, 5}  casual wins {tuned.CasualWins, 4:0%}  thoughtful wins {tuned.ThoughtfulWins, 4:0%}  three stars with seed {tuned.ThreeStarSeed}"
            );

    private int Run(ParseResult arguments)
    {
        var output = arguments.InvocationConfiguration.Output;
        var folder = arguments.GetRequiredValue(_folder);
        var all = LevelFile.ReadAll(folder);
        // Level numbers start at 1 and the list at 0, so level 12 is all[11]; this needs ReadAll
        // to return the levels in order and without gaps.
        List<LevelFile> levels = [.. _levels.Numbers(arguments, all.Count).Select(number => all[number - 1])];

        var done = 0;
        foreach (var (number, tuned) in levels.OnAllCores(Tune))
        {
            // A null result means too hard, and that level's file is not written.
            tuned?.Level.Write(folder);
            done += tuned is null ? 0 : 1;
            output.WriteLine($"level {number, 3}: {Describe(tuned)}");
        }
        output.WriteLine($"tuned {done} of {levels.Count}");
        // Succeeds only if every chosen level was tuned: with one of three too hard, it prints
        // "tuned 2 of 3" and returns 1, though the two files stay written.
        return done == levels.Count ? 0 : 1;
    }
}
