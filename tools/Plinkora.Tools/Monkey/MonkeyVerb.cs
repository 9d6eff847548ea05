/*
 * Plays one MonkeyRun for each seed on several threads, then turns the outcomes into console lines
 * and an exit code. The constructor adds the options and hands Run to the command line, and
 * ParseSeeds expands the range into the seeds that Run spreads out. Each seed reports as soon as
 * it ends, while the panels and failures are merged only after the whole list is in.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using static System.FormattableString;

namespace Plinkora.Tools.Monkey;

/// <summary>The verb that plays the real game at random, and watches for what must never happen.</summary>
public sealed class MonkeyVerb : Command
{
    private readonly Option<int[]> _seeds = new("--seeds")
    {
        Description = "The seeds to play, or one seed. Every fourth plays under the Turkish culture.",
        HelpName = "A-B",
        Arity = ArgumentArity.ExactlyOne,
        Required = true,
        CustomParser = ParseSeeds,
    };
    private readonly NumberOption _frames = new("--frames", "The frames of each seed.", usual: 100_000, least: 1);
    private readonly Option<bool> _everyPanel = new("--every-panel")
    {
        Description = "Also fail when a panel that the game uses was not reached.",
    };

    public MonkeyVerb()
        : base("monkey", "Plays at random, and fails on errors, dead ends, endless turns, lost progress and leaks.")
    {
        foreach (var option in new Option[] { _seeds, _frames, _everyPanel })
            Add(option);
        SetAction(Run);
    }

    /// <summary>
    /// Takes the first and last piece around the hyphen as the ends, so 3-5 gives 3, 4 and 5, and a
    /// lone 7 is both ends and gives just 7. A reversed range, a third piece or a minus sign, which
    /// leaves an empty first piece, ends in the error. The ushort limit keeps the count within an
    /// int.
    /// </summary>
    private static int[] ParseSeeds(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        var ends = text.Split('-');
        if (
            ends.Length <= 2
            && ushort.TryParse(ends[0], CultureInfo.InvariantCulture, out var first)
            && ushort.TryParse(ends[^1], CultureInfo.InvariantCulture, out var last)
            && first <= last
        )
            return [.. Enumerable.Range(first, last - first + 1)];
        result.AddError($"--seeds takes a range such as 1-20, up to {ushort.MaxValue}, not '{text}'.");
        return [];
    }

    private int Run(ParseResult arguments)
    {
        // Seeds report from several threads at once, and the synchronized writers keep their lines
        // from mixing.
        var output = TextWriter.Synchronized(arguments.InvocationConfiguration.Output);
        var error = TextWriter.Synchronized(arguments.InvocationConfiguration.Error);
        var watch = Stopwatch.StartNew();
        // Load balancing hands out seeds as threads come free, so a long run does not hold up
        // others queued behind it. Results come back in no fixed order, which is why the failed
        // seeds are sorted below.
        var runs = Partitioner
            .Create(arguments.GetRequiredValue(_seeds), loadBalance: true)
            .AsParallel()
            .Select(seed =>
            {
                var run = new MonkeyRun(seed);
                run.Play(arguments.GetValue(_frames));
                if (run.Failure is null)
                    output.WriteLine(Invariant($"Seed {seed}: clean, {run.Shots} shots."));
                else
                    error.WriteLine(Invariant($"Seed {seed} FAILED in frame {run.Frames}. {run.Failure}"));
                return (run.Seed, run.Frames, run.Panels, IsClean: run.Failure is null);
            })
            .ToList();

        // A panel counts as reached if at least one seed got there: false in seed 1 and true in
        // seed 2 makes it reached.
        var panels = runs.SelectMany(run => run.Panels).GroupBy(panel => panel.Key, panel => panel.Value);
        var byReached = panels.ToLookup(panel => panel.Contains(true), panel => panel.Key);
        output.WriteLine($"Reached {byReached[true].Count()} panels: {string.Join(", ", byReached[true])}.");
        output.WriteLine($"Not reached: {string.Join(", ", byReached[false])}.");

        var failed = runs.Where(run => !run.IsClean).Select(run => run.Seed).Order().ToList();
        // The sum is a long because 30,000 seeds of 100,000 frames already make 3,000,000,000,
        // more than an int holds.
        output.WriteLine(
            Invariant($"{runs.Sum(run => (long)run.Frames):N0} frames in {watch.Elapsed.TotalSeconds:0} s; ")
                + (failed.Count == 0 ? "all clean." : $"failed seeds: {string.Join(' ', failed)}.")
        );

        // Nothing in the game leads to a second scene, which is what that panel is for.
        var missesPanel = byReached[false].Any(name => name != nameof(KOtherLoadingPanel));
        // A failed seed gives 1 in either case, but a missed panel does so only with
        // --every-panel.
        return failed.Count > 0 || (missesPanel && arguments.GetValue(_everyPanel)) ? 1 : 0;
    }
}
