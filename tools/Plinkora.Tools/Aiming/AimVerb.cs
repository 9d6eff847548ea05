/*
 * Holds the drawn aim line against real balls on the chosen levels and turns the result into an
 * exit code. Run makes two stages of each level, one at its start and one after the fixed shots,
 * and hands them to Sweep on several threads. Sweep plays each stage in a headless game of its
 * own, so stages share no field, and leaves the comparison to AimSweep. The reports come back to
 * Run, which prints and adds them up.
 */
using System.CommandLine;
using Plinkora.Tools.Autoplay;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Aiming;

/// <summary>The verb that holds the aim line against real balls on real levels. Fails when the two disagree.</summary>
public sealed class AimVerb : Command
{
    private readonly LevelsOption _levels = new();
    private readonly NumberOption _every = new("--every", "Sweep only every n-th of those levels.", 25, least: 1);
    private readonly NumberOption _rows = new("--rows", "Rows of pointer positions across the screen.", 4, least: 1);
    /// <summary>
    /// Whole tenths, so 1 means a step of 0.1 pixel; the least of 1 keeps the step from being zero,
    /// by which AimSweep.Positions would divide.
    /// </summary>
    private readonly NumberOption _tenths = new("--tenths", "Tenths of a pixel between positions.", 1, least: 1);
    private readonly NumberOption _threads = new("--threads", "Levels swept at the same time.", 4, least: 1, most: 64);

    public AimVerb()
        : base("aim", "Sweeps the pointer over each level at its start and in the middle, and compares line and ball.")
    {
        foreach (var option in new Option[] { _levels, _every, _rows, _tenths, _threads })
            Add(option);
        SetAction(Run);
    }

    private static AimReport Sweep(int level, bool midLevel, int rows, float step)
    {
        using var game = HeadlessGame.Launch();
        game.EnterLevel(level);
        foreach (var angle in midLevel ? AimSweep.MidLevelShots : [])
        {
            // A level that these shots end has no middle to sweep.
            if (game.IsLevelOver || game.Field.isFailing)
                return AimReport.None;
            game.PlayTurn(angle);
        }
        // The check in the loop comes before each shot, so only this one sees a level that the
        // last shot ended.
        if (game.IsLevelOver || game.Field.isFailing)
            return AimReport.None;
        var name = FormattableString.Invariant($"level {level} {(midLevel ? "mid-level" : "at the start")}");
        return AimSweep.Run(game, AimSweep.Positions(game, rows, step), name);
    }

    private int Run(ParseResult arguments)
    {
        var output = arguments.InvocationConfiguration.Output;
        var (rows, step) = (arguments.GetValue(_rows), arguments.GetValue(_tenths) / 10f);
        // Counts places in the chosen list, not level numbers: with 25, the first, 26th and 51st
        // are swept.
        var stages = _levels
            .Numbers(arguments, RealGame.CountLevels())
            .Where((_, index) => index % arguments.GetValue(_every) == 0)
            .SelectMany(level => new[] { (level, false), (level, true) });

        var total = AimReport.None;
        // Reports arrive in stage order whichever thread ends first, and only this loop touches
        // the total.
        foreach (
            var report in stages
                .AsParallel()
                .AsOrdered()
                .WithDegreeOfParallelism(arguments.GetValue(_threads))
                .Select(stage => Sweep(stage.Item1, stage.Item2, rows, step))
        )
        {
            output.WriteLine(report);
            total = total.Plus(report);
        }
        output.WriteLine($"all: {total}");
        // Flights cut short by a prop or a broken block do not fail the verb by themselves.
        return total.Apart == 0 && total.Lost == 0 ? 0 : 1;
    }
}
