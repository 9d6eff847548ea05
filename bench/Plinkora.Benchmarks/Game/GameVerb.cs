/*
 * Defines the "game" command, whose constructor registers the options and whose action hands the
 * parsed arguments to Run. Run carries out the trials one after another in this one process, so
 * what one leaves loaded counts in the memory figures of those after it. They share a single
 * Report, which remembers any missed target and so decides between exit code 0 and 1.
 */
using System.CommandLine;
using System.Runtime;
using Kavrin.Engine.Sdl;
using Plinkora.Tools;

namespace Plinkora.Benchmarks.Game;

/// <summary>Holds the real game against its targets for speed and memory.</summary>
internal sealed class GameVerb : Command
{
    private readonly Option<Trial[]> _only = new("--only")
    {
        Description = "Run just these trials: Start, Busy, Idle, Long or Still.",
        AllowMultipleArgumentsPerToken = true,
    };
    private readonly Option<FileInfo> _program = new("--program")
    {
        Description =
            "The game's executable, whose start is timed. Needs a display; without it that trial is left out.",
        HelpName = "FILE",
    };
    private readonly Option<bool> _window = new("--window")
    {
        Description = "Show the long play in a real window now and then, so that its memory counts too.",
    };
    private readonly NumberOption _minutes = new(
        "--minutes",
        "Game time of the long play.",
        usual: 60,
        least: 1,
        most: 6000
    );

    public GameVerb()
        : base("game", "Measure the real game against its targets; exits with 1 when one is missed.")
    {
        Add(_only);
        Add(_program.AcceptExistingOnly());
        Add(_window);
        Add(_minutes);
        SetAction(arguments =>
        {
            // A trial that cannot run ends the whole run with its message and 1; figures printed
            // before it stay, and later trials are not begun. Exceptions of other types pass
            // through.
            try
            {
                return Run(arguments) ? 0 : 1;
            }
            catch (Exception error) when (error is HostException or TrialException)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
    }

    /// <summary>
    /// Without --only, the trials run in the order of these members, so moving one changes what is
    /// already loaded when the next begins.
    /// </summary>
    private enum Trial
    {
        Start,
        Busy,
        Idle,
        Long,

        // Last, since the window's drawing stays loaded and would count in the long play's memory.
        Still,
    }

    private bool Run(ParseResult arguments)
    {
        // Set before any trial, because the mode holds for the whole process and several trials
        // count full collections.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        var report = new Report(arguments.InvocationConfiguration.Output);
        var program = arguments.GetValue(_program);
        // True only when --only names at least one trial; a missing or empty list gives the
        // default set. Named trials run in the order given, and one named twice runs twice.
        var chosen = arguments.GetValue(_only) is [_, ..];
        var trials = chosen
            ? arguments.GetValue(_only)!
            : Enum.GetValues<Trial>().Where(trial => trial != Trial.Start || program is not null);

        foreach (var trial in trials)
        {
            switch (trial)
            {
                case Trial.Start:
                    // Reached without a program only when Start was asked for by name, as the
                    // default set drops it.
                    StartUp.Measure(report, program ?? throw new TrialException("Timing the start needs --program."));
                    break;
                case Trial.Busy:
                    BusyField.Measure(report);
                    break;
                case Trial.Idle:
                    IdleHome.Measure(report);
                    break;
                case Trial.Still:
                    StillScreens.Measure(report, mayLeaveOut: !chosen);
                    break;
                case Trial.Long:
                    LongPlay.Measure(report, arguments.GetValue(_minutes), arguments.GetValue(_window));
                    break;
            }
        }
        return !report.HasMiss;
    }
}

/// <summary>A trial could not be run as it is meant to be, so it has no figure.</summary>
internal sealed class TrialException(string message) : Exception(message);
