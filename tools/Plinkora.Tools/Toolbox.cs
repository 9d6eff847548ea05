/*
 * Builds the root command from the verbs, parses the arguments and runs the chosen verb with the
 * caller's writers. Mistakes in the arguments and expected faults both end in Fail, which writes
 * the message to the error writer and returns 1; otherwise the verb's own exit code is returned.
 */
using System.CommandLine;
using Plinkora.Content;
using Plinkora.Tools.Aiming;
using Plinkora.Tools.Autoplay;
using Plinkora.Tools.Kills;
using Plinkora.Tools.Levels;
using Plinkora.Tools.Monkey;
using Plinkora.Tools.Screens;
using Plinkora.Tools.Tuning;

namespace Plinkora.Tools;

/// <summary>The command line: one class for each verb, and one way of telling the user what went wrong.</summary>
public static class Toolbox
{
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        RootCommand root = new("Tools for those who work on Plinkora.")
        {
            new LevelsVerb(),
            new ScreensVerb(),
            new MonkeyVerb(),
            new KillsVerb(),
            new AutoplayVerb(),
            new TuneVerb(),
            new AimVerb(),
        };

        var parsed = root.Parse(args);
        // Reports only the last parse mistake, with its line breaks turned into spaces to keep it
        // on one line.
        if (parsed.Errors is [.., var mistake])
            return Fail($"{mistake.Message.ReplaceLineEndings(" ")} See --help.");

        try
        {
            // The library's own exception handler is turned off so that a verb's exceptions reach
            // the catch below.
            return parsed.Invoke(
                new InvocationConfiguration
                {
                    Output = output,
                    Error = error,
                    EnableDefaultExceptionHandler = false,
                }
            );
        }
        catch (Exception fault) when (fault is ContentException or IOException or UnauthorizedAccessException)
        {
            // Only content, file and access faults become a short message; other exceptions go on
            // to the caller with their stack trace.
            return Fail(fault.Message);
        }

        int Fail(string message)
        {
            error.WriteLine(message);
            return 1;
        }
    }
}
