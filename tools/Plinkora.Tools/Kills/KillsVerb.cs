/*
 * Tests that progress survives a sudden kill, by starting one executable again and again on the
 * same data folder. Run has PrepareSave fill that folder through a headless game. Each round then
 * checks the belongings that a new Victim reports against what is still owed, lets PlayAndKill cut
 * it off, and has Owed work out what the next start must find. A Finding raised in any round ends
 * the loop with exit code 1.
 */
using System.CommandLine;
using Kavrin.Engine.Hosting.Headless;
using Plinkora.Data;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Kills;

/// <summary>The verb that kills the real program in the middle of play, and checks what the next start finds.</summary>
public sealed class KillsVerb : Command
{
    /// <summary>Enough for skins and boosters to be bought, and so for levels to be won.</summary>
    private const int Fortune = 100_000;

    private static readonly TimeSpan LongestLaunch = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(25);

    /// <summary>About as long as saving takes.</summary>
    private static readonly TimeSpan SavingTime = TimeSpan.FromMilliseconds(6);

    private readonly Option<FileInfo> _program = new("--program")
    {
        Description = "The game's executable. It needs a display.",
        HelpName = "FILE",
        Required = true,
    };
    private readonly NumberOption _times = new("--times", "How often to kill it.", usual: 100, least: 1);
    /// <summary>
    /// The same seed repeats the drawn input seeds and waits, but not the exact frame of a kill,
    /// since the waits run in real time.
    /// </summary>
    private readonly NumberOption _seed = new("--seed", "Chooses the input and the moments.", usual: 1);

    public KillsVerb()
        : base("kills", "Kills the real program at random moments of play, and fails when a start has lost anything.")
    {
        foreach (var option in new Option[] { _program.AcceptExistingOnly(), _times, _seed })
            Add(option);
        SetAction(Run);
    }

    private static Belongings PrepareSave(string folder)
    {
        using var game = HeadlessGame.Launch(new HeadlessOptions { DataPath = folder });
        MM.Archive().AddCurrency(Fortune);
        game.Engine.Quit();
        return Belongings.Now;
    }

    /// <summary>Chance alone would hardly ever hit a save, so every other kill waits for a change.</summary>
    private static List<Testimony> PlayAndKill(Victim victim, Random random)
    {
        victim.Listen(LongestPlay * random.NextDouble());
        // A null means that no change came in time, and the kill then falls without the extra
        // wait. Otherwise it falls up to 6 ms after the change is heard, when the save may be half
        // written.
        if (random.Toss() && victim.Listen(LongestPlay, until: Moment.Changing) is not null)
            victim.Listen(SavingTime * random.NextDouble());
        return victim.Kill();
    }

    /// <summary>What the last finished frame had, less any diamonds that the unfinished one was spending.</summary>
    private static Belongings Owed(List<Testimony> heard)
    {
        // Run has already heard Started, so the index is never -1. Run must also have ruled out
        // SaveError, whose testimony carries default belongings and would pass for a finished
        // frame here.
        var last = heard.FindLastIndex(testimony => testimony.Moment != Moment.Changing);
        // With 500 diamonds finished, then 450 and 480 while changing, 450 are owed: the spending
        // may have reached the save, the gain may not.
        return heard[last].Belongings with { Diamonds = heard[last..].Min(testimony => testimony.Belongings.Diamonds) };
    }

    private int Run(ParseResult arguments)
    {
        var (output, times) = (arguments.InvocationConfiguration.Output, arguments.GetValue(_times));
        var random = new Random(arguments.GetValue(_seed));
        var folder = Directory.CreateTempSubdirectory("plinkora-kills-").FullName;
        var owed = PrepareSave(folder);
        try
        {
            // The last start is there only to be checked.
            for (var kill = 1; kill <= times + 1; kill++)
            {
                // Kill waits for the process to exit, so no two starts use the folder at once.
                using var victim = new Victim(arguments.GetRequiredValue(_program).FullName, folder, random.Next());
                var found = victim.Listen(LongestLaunch, until: Moment.Started) ?? throw new Finding($"No start.");
                if (!found.Belongings.Covers(owed))
                    throw new Finding($"Start {kill} found {found.Belongings}, but was owed {owed}.");

                var heard = kill <= times ? PlayAndKill(victim, random) : victim.Kill();
                if (heard.Any(testimony => testimony.Moment == Moment.SaveError))
                    throw new Finding($"Start {kill} showed a save error.");
                owed = Owed(heard);
                if (kill <= times)
                    output.WriteLine(
                        $"Kill {kill}{(heard[^1].Moment == Moment.Changing ? ", while saving" : "")}: {owed}"
                    );
            }
            if (
                File.ReadLines(Path.Combine(folder, "game.log")).FirstOrDefault(line => line.Contains("[Error]")) is
                { } error
            )
                throw new Finding($"An error in the log: {error}");
        }
        catch (Finding finding)
        {
            arguments.InvocationConfiguration.Error.WriteLine($"FAILED. {finding.Message} The data is in {folder}.");
            return 1;
        }
        // Reached only after every check has passed, so a failed run keeps its folder for study.
        Directory.Delete(folder, recursive: true);
        output.WriteLine($"{times} kills; nothing lost.");
        return 0;
    }
}
