/*
 * Parses the command line, starts the server that GameServer.Create builds and waits until it is
 * told to stop. A usage error ends the run before the action is invoked, with exit code 2. The
 * listed failures of building, starting or running the server become one line on standard error
 * and exit code 1.
 */
using System.CommandLine;
using System.Net.Sockets;
using Microsoft.Extensions.Hosting;
using Plinkora.Server;

const int Failure = 1;
const int BadUsage = 2;

var data = new Option<string>("--data")
{
    Description = "Keep the accounts' saves in this folder.",
    HelpName = "DIR",
    Required = true,
};
var content = new Option<string>("--content")
{
    Description = "Also serve the content of this built package, such as artifacts/game-package.",
    HelpName = "DIR",
};
var urls = new Option<string>("--urls")
{
    Description = "Listen here. Nobody is asked for a credential, so stay on a trusted network.",
    HelpName = "URL",
    DefaultValueFactory = _ => GameServer.DefaultUrl,
};
var command = new RootCommand("Plinkora's save server and content server.") { data, content, urls };
command.SetAction(
    async (arguments, stop) =>
    {
        try
        {
            // Create looks for the package's folder and prepares the data folder, so a missing
            // package fails here, before an address is bound.
            await using var server = GameServer.Create(
                arguments.GetRequiredValue(data),
                arguments.GetValue(content),
                arguments.GetRequiredValue(urls)
            );
            // Urls is read only after the start, when a port given as 0 has become the one really
            // bound.
            await server.StartAsync(stop);
            Console.WriteLine($"Listening on {string.Join(", ", server.Urls)}. Ctrl+C stops.");
            await server.WaitForShutdownAsync(stop);
            return 0;
        }
        catch (Exception error)
            when (error
                    is IOException
                        or UnauthorizedAccessException
                        or SocketException
                        or FormatException
                        or ArgumentException
                        or InvalidOperationException
            )
        {
            return Refuse(error.Message.ReplaceLineEndings(" "), Failure);
        }
    }
);

var parsed = command.Parse(args);
return parsed.Errors is [var first, ..] ? Refuse($"{first.Message} Try --help.", BadUsage) : await parsed.InvokeAsync();

static int Refuse(string reason, int exitCode)
{
    Console.Error.WriteLine($"Plinkora.Server: {reason}");
    return exitCode;
}
