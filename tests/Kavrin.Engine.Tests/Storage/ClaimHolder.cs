using System.Diagnostics;

namespace Kavrin.Engine.Tests.Storage;

/// <summary>Another process that claims a data folder, as a second game would, and holds it until told to end.</summary>
public sealed class ClaimHolder : IDisposable
{
    private const string Verb = "hold-claim";

    private readonly Process _process;

    public ClaimHolder(string folder)
    {
        var start = new ProcessStartInfo("dotnet", ["exec", typeof(ClaimHolder).Assembly.Location, Verb, folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        _process = Process.Start(start)!;
        Answer = _process.StandardOutput.ReadLine();
    }

    /// <summary>"held", or "refused" when another process has the folder.</summary>
    public string? Answer { get; }

    public void Dispose()
    {
        _process.StandardInput.Close();
        _process.WaitForExit();
        _process.Dispose();
    }

    /// <summary>What the holder runs; the test runner itself never calls it.</summary>
    public static int Main(string[] args)
    {
        if (args is not [Verb, var folder])
            return 2;
        using var claim = FolderClaim.TryTake(folder);
        Console.WriteLine(claim is null ? "refused" : "held");
        Console.In.ReadToEnd();
        return 0;
    }
}
