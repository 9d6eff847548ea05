using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kavrin.Testing;

/// <summary>Serves the files of a folder over real HTTP on a port of this computer.</summary>
public sealed class LoopbackContentServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stopped = new();
    private readonly string _folder;

    public LoopbackContentServer(string folder)
    {
        _folder = folder;
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    public string Address { get; }

    /// <summary>The names of the files asked for.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>The end of the head of an answer without a body.</summary>
    private const string Empty = "Content-Length: 0\r\nConnection: close\r\n\r\n";

    /// <summary>Whether requests are taken and then never answered.</summary>
    public bool Stalls { get; set; }

    /// <summary>Whether every answer is a trickle of filler, which never falls silent nor ends.</summary>
    public bool Trickles { get; set; }

    /// <summary>Ways to take a request and never finish its answer.</summary>
    public enum Holding
    {
        None,

        /// <summary>Nothing is sent.</summary>
        Stall,

        /// <summary>An answer is promised and sent a byte every <see cref="TrickleInterval"/>, never falling silent.</summary>
        Trickle,

        /// <summary>The file is promised whole, half of it is sent, and nothing more.</summary>
        Half,
    }

    /// <summary>How the answer to a file of this name is held back, when neither of the above holds every answer.</summary>
    public Func<string, Holding> Holds { get; set; } = _ => Holding.None;

    public TimeSpan TrickleInterval { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>The clock of a trickle's seconds.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>What a trickle of every answer promises: few enough bytes for any file of the game.</summary>
    private static readonly byte[] Filler = Encoding.ASCII.GetBytes(new string('x', 1000));

    /// <summary>Whether connections are dropped unanswered, as by a server that has gone and may come back.</summary>
    public bool IsDown { get; set; }

    /// <summary>Where a path is redirected to; null answers it.</summary>
    public Func<string, string?> Redirects { get; set; } = _ => null;

    /// <summary>The files answered with <see cref="FloodLength"/> zeros in place of their own bytes.</summary>
    public Func<string, bool> Floods { get; set; } = _ => false;

    public long FloodLength { get; set; } = 600L << 20;

    /// <summary>
    /// Bytes of a flood that a side which refuses it may still have let into this computer's buffers before it hung up;
    /// one that reads it all takes <see cref="FloodLength"/>.
    /// </summary>
    public const long MostTakenByARefusal = 32 << 20;

    /// <summary>Whether a flood says its length beforehand; otherwise it runs until the connection closes.</summary>
    public bool FloodTellsLength { get; set; }

    /// <summary>The most bytes of one flood that the other side took before it hung up.</summary>
    public long LongestFloodTaken => Interlocked.Read(ref _longestFloodTaken);

    private long _longestFloodTaken;

    /// <summary>
    /// Answers one request. The first of a process loads the whole HTTP stack, which on a busy machine can outlast the
    /// seconds that a game gives a server.
    /// </summary>
    public void WarmUp()
    {
        using var client = new HttpClient();
        using var answer = client.GetAsync(Address + "/").GetAwaiter().GetResult();
        Requests.Clear();
    }

    public void Dispose()
    {
        _stopped.Cancel();
        _listener.Dispose();
    }

    private async Task Accept()
    {
        while (true)
            _ = Serve(await _listener.AcceptTcpClientAsync(_stopped.Token));
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        if (IsDown)
            return;
        var stream = connection.GetStream();
        var reader = new StreamReader(stream);
        var path = Uri.UnescapeDataString((await reader.ReadLineAsync())!.Split(' ')[1]);
        var file = _folder + path;
        while (await reader.ReadLineAsync() is { Length: > 0 }) { }

        Requests.Enqueue(Path.GetFileName(file));
        if (Redirects(path) is { } location)
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: {location}\r\n{Empty}"));
        else if (Floods(Path.GetFileName(file)))
            await Flood(stream);
        else
            switch (
                Stalls ? Holding.Stall
                : Trickles ? Holding.Trickle
                : Holds(Path.GetFileName(file))
            )
            {
                case Holding.Stall:
                    await Task.Delay(Timeout.Infinite, _stopped.Token);
                    break;
                case Holding.Trickle:
                    await Trickle(stream, Trickles ? Filler : File.ReadAllBytes(file));
                    break;
                case Holding.Half:
                    await SendHalf(stream, file);
                    break;
                default:
                    await Answer(stream, file);
                    break;
            }
    }

    private async Task SendHalf(NetworkStream stream, string file)
    {
        var body = File.ReadAllBytes(file);
        var head = $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n";
        await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body[..(body.Length / 2)]]);
        await Task.Delay(Timeout.Infinite, _stopped.Token);
    }

    /// <summary>Promises the body, and sends it a byte at a time in the seconds of <see cref="Time"/>, all but the last.</summary>
    private async Task Trickle(NetworkStream stream, byte[] body)
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n"));
        for (var sent = 0; sent < body.Length - 1; sent++)
        {
            await stream.WriteAsync(body.AsMemory(sent, 1), _stopped.Token);
            await Task.Delay(TrickleInterval, Time, _stopped.Token);
        }
        await Task.Delay(Timeout.Infinite, _stopped.Token);
    }

    private static async Task Answer(NetworkStream stream, string file)
    {
        var (status, body) = File.Exists(file) ? ("200 OK", File.ReadAllBytes(file)) : ("404 Not Found", []);
        var head = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body]);
    }

    private async Task Flood(NetworkStream stream)
    {
        var length = FloodTellsLength ? $"Content-Length: {FloodLength}\r\n" : "";
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{length}Connection: close\r\n\r\n"));
        var (zeros, taken) = (new byte[64 * 1024], 0L);
        try
        {
            while (taken < FloodLength)
            {
                await stream.WriteAsync(zeros, _stopped.Token);
                taken += zeros.Length;
            }
        }
        catch (IOException) { }
        finally
        {
            var longest = Interlocked.Read(ref _longestFloodTaken);
            while (taken > longest && Interlocked.CompareExchange(ref _longestFloodTaken, taken, longest) != longest)
                longest = Interlocked.Read(ref _longestFloodTaken);
        }
    }
}
