/*
 * Runs the real server inside the test process and makes it fail on demand. Start adds Sabotage to
 * the request pipeline, begins to listen and then fills in Address, so it must be awaited before a
 * client is made. For each request Sabotage first spends a busy answer if an upload is due one,
 * then acts on the current fault, and passes the request on if none applies.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Plinkora.Server.Tests;

public enum Fault
{
    None,
    Down,
    Answers500,
    CutsConnection,
    RedirectsToAPage,
}

/// <summary>The real server on a free port of this computer, until it is told to fail.</summary>
public sealed class LoopbackServer(string data, string? content = null, int mostUploads = GameServer.MostUploads)
    : IAsyncDisposable
{
    private readonly WebApplication _app = GameServer.Create(data, content, "http://127.0.0.1:0", mostUploads);
    /// <summary>
    /// Written by the test and read by request threads, hence volatile.
    /// </summary>
    private volatile Fault _fault;
    private readonly Lock _busyGate = new();
    private int _busyAnswers;

    /// <summary>Uploads still to be told that the server is busy and when to come back, whatever the fault.</summary>
    public int BusyAnswers
    {
        get
        {
            lock (_busyGate)
                return _busyAnswers;
        }
        set
        {
            lock (_busyGate)
                _busyAnswers = value;
        }
    }

    /// <summary>Whether only uploads suffer.</summary>
    public bool SparesDownloads { get; set; }

    public string Address { get; private set; } = "";

    /// <summary>Every stored file with its bytes, for telling whether anything has changed.</summary>
    public string[] Stored =>
        [
            .. Directory
                .GetFiles(data, "*", SearchOption.AllDirectories)
                .Select(file => $"{file} {Convert.ToHexString(File.ReadAllBytes(file))}")
                .Order(StringComparer.Ordinal),
        ];

    public async Task<LoopbackServer> Start()
    {
        _app.Use(Sabotage);
        await _app.StartAsync();
        // Port 0 lets the system choose, so the real port is known only after the start.
        Address = _app.Urls.Single();
        return this;
    }

    /// <summary>
    /// Down stops the application, and a later fault does not start it again. The others only
    /// change how requests are answered.
    /// </summary>
    public Task Suffer(Fault fault) => (_fault = fault) == Fault.Down ? _app.StopAsync() : Task.CompletedTask;

    public ValueTask DisposeAsync() => _app.DisposeAsync();

    /// <summary>
    /// Tests and counts down under one lock: with one answer left and two uploads at once, one is
    /// told busy and the count stops at 0.
    /// </summary>
    private bool TakeBusyAnswer()
    {
        lock (_busyGate)
            return _busyAnswers > 0 && _busyAnswers-- > 0;
    }

    private async Task Sabotage(HttpContext context, RequestDelegate next)
    {
        // The path is compared first, so a download does not use up a busy answer.
        if (context.Request.Path == "/upload_data_file.php" && TakeBusyAnswer())
        {
            context.Response.StatusCode = 503;
            context.Response.Headers.RetryAfter = "1";
            return;
        }
        switch (SparesDownloads && context.Request.Path.Value!.EndsWith(".es3") ? Fault.None : _fault)
        {
            case Fault.Answers500:
                context.Response.StatusCode = 500;
                break;
            case Fault.CutsConnection:
                // Promises 1000 bytes, flushes 500 and aborts, so the client has a good status
                // before its body breaks off.
                context.Response.ContentLength = 1000;
                await context.Response.Body.WriteAsync(new byte[500]);
                await context.Response.Body.FlushAsync();
                context.Abort();
                break;
            // "/" itself must answer with the page, or the redirect would lead to itself without
            // end.
            case Fault.RedirectsToAPage when context.Request.Path != "/":
                context.Response.Redirect("/");
                break;
            case Fault.RedirectsToAPage:
                await context.Response.WriteAsync("Welcome");
                break;
            default:
                await next(context);
                break;
        }
    }
}
