/*
 * Defines the "server" command, which finds the server's assembly, lets UploadCrowd run the
 * uploads against it, and turns the result into a printed line and an exit code. The server runs
 * in a process of its own, so this program's memory is not in the figure.
 */
using System.CommandLine;
using Plinkora.Tools;

namespace Plinkora.Benchmarks.Server;

/// <summary>Holds the real save server's memory against its target while a crowd of players uploads at once.</summary>
internal sealed class ServerVerb : Command
{
    /// <summary>Resident memory of the server process, in megabytes, that the uploads must stay under.</summary>
    public const int MemoryTarget = 250;

    private readonly NumberOption _uploads = new(
        "--uploads",
        "Uploads sent at once, each for an account of its own.",
        usual: 400,
        least: 1,
        most: 5000
    );
    private readonly Option<FileInfo> _server = new("--server")
    {
        Description = "The server's assembly; the one built beside this program unless given.",
        HelpName = "FILE",
    };

    public ServerVerb()
        : base(
            "server",
            "Upload saves near the size limit all at once to the real save server; exits with 1 when it is too big or loses one."
        )
    {
        Add(_uploads);
        Add(_server.AcceptExistingOnly());
        SetAction(
            async (arguments, stop) =>
            {
                // The default path climbs two folders from this program's own and goes down into
                // the server's release output: from bin/X/release/ it leads to
                // bin/Plinkora.Server/release/.
                var server = arguments.GetValue(_server)
                    ?? new FileInfo(
                        Path.Combine(
                            AppContext.BaseDirectory,
                            "..",
                            "..",
                            "Plinkora.Server",
                            "release",
                            "Plinkora.Server.dll"
                        )
                    );
                if (!server.Exists)
                {
                    Console.Error.WriteLine($"There is no server at {server.FullName}; build it or give --server.");
                    return 1;
                }
                var result = await UploadCrowd.Run(server.FullName, arguments.GetValue(_uploads), stop);
                Console.WriteLine(result);
                // The peak must be strictly below the target, compared unrounded: 249.6 passes
                // though it prints as 250. Uploads that were asked to come back do not count
                // against the result, only lost ones do.
                return result.PeakMegabytes < MemoryTarget && result.Lost == 0 ? 0 : 1;
            }
        );
    }
}
