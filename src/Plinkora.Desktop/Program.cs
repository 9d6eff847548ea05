/*
 * Reads the command line, claims the player's folder and plays the game. Both steps report trouble
 * as a HostException, which ends in Refuse, as does a command line that cannot be read.
 */
using System.CommandLine;
using Plinkora.Desktop;

const int Failure = 1;
const int BadUsage = 2;

var terminal = new Terminal();
var dataDir = new Option<string>("--data-dir")
{
    Description = "Keep the save, preferences and log in this folder instead of the user's own.",
    HelpName = "DIR",
};
var command = new RootCommand("Plinkora: aim, fire a stream of balls, break the blocks.") { dataDir };
command.SetAction(arguments =>
{
    try
    {
        // The folder is released when this block is left, even by an exception, so before Refuse
        // shows the error.
        using var data = PlayerFolder.Claim(arguments.GetValue(dataDir));
        return DesktopGame.Play(data);
    }
    catch (HostException error)
    {
        return Refuse(error.Message, Failure);
    }
});

var parsed = command.Parse(args);
// Only the first error is shown, and the game is not started then.
return parsed.Errors is [var first, ..] ? Refuse($"{first.Message} Try --help.", BadUsage) : parsed.Invoke();

int Refuse(string reason, int exitCode)
{
    terminal.ShowError(DesktopGame.Info.Name, reason);
    return exitCode;
}
