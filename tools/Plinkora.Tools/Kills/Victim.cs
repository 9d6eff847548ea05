using System.Collections.Concurrent;
using System.Diagnostics;

namespace Plinkora.Tools.Kills;

/// <summary>One start of the real program, with the witness inside it.</summary>
internal sealed class Victim : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<Testimony> _unheard = [];
    private readonly List<Testimony> _heard = [];

    public Victim(string program, string dataPath, int seed)
    {
        var start = new ProcessStartInfo(program, ["--data-dir", dataPath])
        {
            RedirectStandardOutput = true,
            Environment =
            {
                ["DOTNET_STARTUP_HOOKS"] = typeof(Witness).Assembly.Location,
                [Witness.SeedVariable] = seed.ToString(CultureInfo.InvariantCulture),
            },
        };
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
                _unheard.CompleteAdding();
            else if (Testimony.Hear(line.Data) is { } testimony)
                _unheard.Add(testimony);
        };
        _process.BeginOutputReadLine();
    }

    /// <summary>Listens until the witness tells of that moment, or else for the whole time.</summary>
    public Testimony? Listen(TimeSpan time, Moment? until = null)
    {
        using var timer = new CancellationTokenSource(time);
        try
        {
            foreach (var testimony in _unheard.GetConsumingEnumerable(timer.Token))
            {
                _heard.Add(testimony);
                if (testimony.Moment == until)
                    return testimony;
            }
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        throw new Finding($"The program has ended by itself.");
    }

    /// <summary>Gives no warning, which is SIGKILL where there are signals. Returns all that the witness said.</summary>
    public List<Testimony> Kill()
    {
        _process.Kill();
        _process.WaitForExit();
        _heard.AddRange(_unheard.GetConsumingEnumerable());
        return _heard;
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        _unheard.Dispose();
    }
}
