using System.Diagnostics;

namespace Kavrin.Engine.Tests.Storage;

/// <summary>Another process that claims a data folder, as a second game would, and holds it until told to end.</summary>
public sealed class ClaimHolder : IDisposable
{
    private const string WholeClaim = "hold-claim";
    private const string NameAlone = "hold-name";

    private readonly Process _process;

    public ClaimHolder(string folder)
        : this(["dotnet", "exec", typeof(ClaimHolder).Assembly.Location, WholeClaim, folder]) { }

    private ClaimHolder(string[] command)
    {
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        _process = Process.Start(start)!;
        Answer = _process.StandardOutput.ReadLine();
    }

    /// <summary>"held", or "refused" when another process has the folder.</summary>
    public string? Answer { get; }

    /// <summary>A process that holds the folder's name as a game would, though not its lock file.</summary>
    public static ClaimHolder OfNameAlone(string realFolder) =>
        new(["dotnet", "exec", typeof(ClaimHolder).Assembly.Location, NameAlone, realFolder]);

    public void Dispose()
    {
        _process.StandardInput.Close();
        _process.WaitForExit();
        _process.Dispose();
    }

    /// <summary>What the holder runs; the test runner itself never calls it.</summary>
    public static int Main(string[] args)
    {
        switch (args)
        {
            case [WholeClaim, var folder]:
            {
                using var claim = FolderClaim.TryTake(folder);
                return Hold(claim is not null);
            }
            case [NameAlone, var folder]:
            {
                var taken = FolderName.TryTake(folder, out var name, out _) && name is not null;
                using (name)
                    return Hold(taken);
            }
            default:
                return 2;
        }
    }

    private static int Hold(bool held)
    {
        Console.WriteLine(held ? "held" : "refused");
        Console.In.ReadToEnd();
        return 0;
    }
}
