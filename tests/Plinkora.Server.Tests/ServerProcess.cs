using System.Diagnostics;
using System.Text;

namespace Plinkora.Server.Tests;

/// <summary>The real server as its own program, whose output is read as its keeper reads it.</summary>
public sealed class ServerProcess : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly Lock _gate = new();
    private readonly List<(string Text, TaskCompletionSource Seen)> _awaited = [];

    private ServerProcess(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, line) => Take(line.Data);
        _process.ErrorDataReceived += (_, line) => Take(line.Data);
    }

    public static string Program => Path.Combine(AppContext.BaseDirectory, "Plinkora.Server.dll");

    public string Address { get; private set; } = "";

    public string Output
    {
        get
        {
            lock (_gate)
                return _output.ToString();
        }
    }

    /// <summary>The server on a free port, keeping its saves in <paramref name="data"/>.</summary>
    public static Task<ServerProcess> Start(string data) =>
        new ServerProcess(
            new ProcessStartInfo("dotnet", [Program, "--data", data, "--urls", "http://127.0.0.1:0"])
        ).Listening();

    /// <summary>
    /// The server on a disk of its own that holds only <paramref name="kilobytes"/>, seen by the server alone: a
    /// namespace of this user's lets it mount one without any right of the computer's owner.
    /// </summary>
    public static Task<ServerProcess> StartOnSmallDisk(string data, int kilobytes)
    {
        const string script =
            "mount -t tmpfs -o size=\"$2\"k tmpfs \"$0\" && exec dotnet \"$1\" --data \"$0\" --urls http://127.0.0.1:0";
        Directory.CreateDirectory(data);
        var start = new ProcessStartInfo(
            "unshare",
            ["--user", "--map-root-user", "--mount", "sh", "-c", script, data, Program, $"{kilobytes}"]
        );
        return new ServerProcess(start).Listening();
    }

    /// <summary>Waits until the output holds the text, and fails when it does not in good time.</summary>
    public async Task WaitFor(string text)
    {
        var seen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate)
        {
            if (_output.ToString().Contains(text, StringComparison.Ordinal))
                return;
            _awaited.Add((text, seen));
        }
        try
        {
            await seen.Task.WaitAsync(Patience);
        }
        catch (TimeoutException)
        {
            Assert.Fail($"The server never wrote \"{text}\". It wrote:\n{Output}");
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
            _process.Kill();
        await _process.WaitForExitAsync();
        _process.Dispose();
    }

    private async Task<ServerProcess> Listening()
    {
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        var listening = WaitFor("Listening on ");
        if (await Task.WhenAny(listening, _process.WaitForExitAsync()) != listening)
            Assert.Fail($"The server stopped as it started. It wrote:\n{Output}");
        var line = Output.Split('\n').First(line => line.StartsWith("Listening on ", StringComparison.Ordinal));
        Address = line["Listening on ".Length..].Split([',', ' '])[0].TrimEnd('.');
        return this;
    }

    private void Take(string? line)
    {
        if (line is null)
            return;
        lock (_gate)
        {
            _output.AppendLine(line);
            var output = _output.ToString();
            foreach (
                var (text, seen) in _awaited.Where(awaited => output.Contains(awaited.Text, StringComparison.Ordinal))
            )
                seen.TrySetResult();
            _awaited.RemoveAll(awaited => awaited.Seen.Task.IsCompleted);
        }
    }
}
