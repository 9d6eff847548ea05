/*
 * Plays the chosen levels with simulated players, several at once, and prints a line for each in
 * level-list order. Run has two ways through: with --curve each level is played by every kind of
 * player and CurveReport judges the whole, so --player has no effect; otherwise one player plays
 * each level once, and summaries and a total follow. Both ways start their games through the local
 * function Play, which decides between a built-in level and one from --folder.
 */
using System.CommandLine;
using Plinkora.Content.Levels;
using Plinkora.Tools.Autoplay.Curve;

namespace Plinkora.Tools.Autoplay;

/// <summary>The verb that plays levels of the real game and tells how each went.</summary>
public sealed class AutoplayVerb : Command
{
    public const int UsualSeed = 1;

    private const int LevelsInASummary = 50;

    private readonly LevelsOption _levels = new();
    private readonly NumberOption _every = new("--every", "Play only every n-th of those levels.", 1, least: 1);
    private readonly NumberOption _seed = new("--seed", "The same seed always gives the same play.", UsualSeed);
    private readonly Option<Skill> _player = new("--player")
    {
        Description = "Careful tries many shots before each one, thoughtful a few; casual aims at the lowest blocks.",
        HelpName = "careful|thoughtful|casual",
        DefaultValueFactory = _ => Skill.Careful,
    };
    private readonly Option<string?> _folder = new("--folder")
    {
        Description = "Play the level files of this folder in place of the levels that the game was built with.",
    };
    private readonly Option<bool> _curve = new("--curve")
    {
        Description =
            $"Play each level with every kind of player, casual with {LevelPlays.CasualSeeds} seeds from --seed on, and sum up ten levels at a time. Fails when a goal of the curve is missed.",
    };

    public AutoplayVerb()
        : base("autoplay", "Plays levels by pointer, without boosters or revive. Fails when the careful player loses.")
    {
        foreach (var option in new Option[] { _levels, _every, _seed, _player, _folder, _curve })
            Add(option);
        SetAction(Run);
    }

    private static string Describe(Outcome play) =>
        FormattableString.Invariant(
            $"level {play.Level, 3}: {(play.IsWon ? "won" : "LOST"), -4}  turns {play.Turns, 2}  score {play.Score, 5}  stars {play.Stars}  seconds {play.Seconds, 3:0}"
        );

    /// <summary>
    /// Needs at least one play, in level order, since the first and last give the range; a group
    /// from GroupBy is never empty. With --every 5 the range still reads 1-46 though only ten
    /// levels were played.
    /// </summary>
    private static string Summarize(Outcome[] plays)
    {
        var wins = Array.FindAll(plays, play => play.IsWon);
        var tally = $"levels {plays[0].Level}-{plays[^1].Level}: {wins.Length} of {plays.Length} won";
        // Average throws on an empty sequence, so a group without a win stops here.
        if (wins.Length == 0)
            return tally;
        // Counts the wins with one, two and three stars: wins of 3, 3 and 1 stars give "1/0/2".
        var stars = string.Join('/', Enumerable.Range(1, 3).Select(count => wins.Count(win => win.Stars == count)));
        return FormattableString.Invariant(
            $"{tally}, in {wins.Average(win => win.Turns):0.0} turns and {wins.Average(win => win.Seconds):0} seconds, {stars} with 1/2/3 stars"
        );
    }

    private static string Describe(LevelPlays plays) =>
        FormattableString.Invariant(
            $"level {plays.Level, 3}: careful {(plays.Careful.IsWon ? "won" : "LOST"), -4} turns {plays.Careful.Turns, 2} stars {plays.Careful.Stars}  thoughtful seconds {plays.Thoughtful.Seconds, 3:0}  casual won {plays.Casual.Count(game => game.IsWon)} of {plays.Casual.Length}"
        );

    private int Run(ParseResult arguments)
    {
        var output = arguments.InvocationConfiguration.Output;
        var (skill, seed) = (arguments.GetValue(_player), arguments.GetValue(_seed));
        // Null without --folder; otherwise the number of drafts, not of built-in levels, bounds
        // the level numbers.
        var drafts = arguments.GetValue(_folder) is { } folder ? LevelFile.ReadAll(folder) : null;
        var numbers = _levels
            .Numbers(arguments, drafts?.Count ?? RealGame.CountLevels())
            .Where((_, index) => index % arguments.GetValue(_every) == 0);
        // Level numbers start at 1 and the list at 0, so level 1 is drafts[0]. Several threads
        // call this at once; it only reads what it captures.
        Outcome Play(int number, Skill player, int playSeed) =>
            RealGame.Play(number, player, playSeed, drafts?[number - 1]);

        if (arguments.GetValue(_curve))
        {
            List<LevelPlays> curve = [];
            // Results stream in while later levels are still being played, so progress shows at
            // once; the list keeps them for the report, which needs them all.
            foreach (var level in numbers.OnAllCores(number => LevelPlays.Of(number, seed, Play)))
            {
                curve.Add(level);
                output.WriteLine(Describe(level));
            }
            output.WriteLine();
            // Write both prints the summary and tells whether the goals were met, so it must run
            // even if only the exit code matters.
            return CurveReport.Write(curve, output) ? 0 : 1;
        }

        List<Outcome> plays = [];
        foreach (var play in numbers.OnAllCores(number => Play(number, skill, seed)))
        {
            plays.Add(play);
            output.WriteLine(Describe(play));
        }

        // Whole-number division groups by level number, not by count of plays: levels 1 to 50 fall
        // in group 0, 51 to 100 in group 1.
        foreach (var group in plays.GroupBy(play => (play.Level - 1) / LevelsInASummary))
            output.WriteLine(Summarize([.. group]));
        var won = plays.Count(play => play.IsWon);
        output.WriteLine($"won {won} of {plays.Count}");
        // One loss by the careful player fails the run, so 99 of 100 gives 1; the other players
        // may lose and still give 0.
        return skill == Skill.Careful && won < plays.Count ? 1 : 0;
    }
}
