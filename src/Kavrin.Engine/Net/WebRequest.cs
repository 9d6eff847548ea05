using System.Diagnostics;
using Kavrin.Engine.Storage;

namespace Kavrin.Engine.Net;

/// <summary>A request that runs in the background. What it reports changes only at the start of a frame.</summary>
public sealed class WebRequest : IPending, IDisposable
{
    /// <summary>No answer is handed over sooner, so that a quick one always arrives in the same frame.</summary>
    public const int SoonestFrames = 1;

    /// <summary>The address of the server inside this process. Requests to it never reach the network.</summary>
    public const string LocalServer = "http://local.invalid/";

    private const int FirstErrorStatus = 400;

    private static readonly Slot<Roster<WebRequest>> Running = new(() => new());

    private readonly Roster<WebRequest> _running = Running.Value;
    private readonly Transfer _transfer;
    private readonly int _dueFrame = Clock.Frame + SoonestFrames;
    private readonly float _timeout;
    private readonly float _silenceLimit;
    private float _age;
    private float _silence;
    private long _heard;

    private WebRequest(string address, HttpContent? body, float timeout, float silenceLimit, TransferLimits limits)
    {
        Address = address;
        _timeout = timeout > 0 ? timeout : float.PositiveInfinity;
        _silenceLimit = silenceLimit > 0 ? silenceLimit : float.PositiveInfinity;
        var devices = GameEngine.Current.Devices;
        var isLocal = address.StartsWith(LocalServer, StringComparison.Ordinal);
        var handler = isLocal ? devices.LocalServer : devices.Http ?? SystemNetwork.Handler;
        _transfer = new Transfer(address, body, handler, devices.Files, limits);
        _running.Add(this);
    }

    public string Address { get; }

    public bool IsDone { get; private set; }

    /// <summary>The share of the answer that has arrived, 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>The HTTP status; 200 for a local file, and 0 while there is no answer.</summary>
    public int Status { get; private set; }

    /// <summary>No whole answer came: no connection, no such local file, a time-out or an abort.</summary>
    public bool IsNetworkError => IsDone && Status == 0;

    public bool IsErrorStatus => Status >= FirstErrorStatus;

    /// <summary>What went wrong, for either kind of error; otherwise null.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    /// <summary>How long the server asked to be left alone before the request is made again; null when it did not ask.</summary>
    public TimeSpan? RetryAfter { get; private set; }

    /// <summary>The answer as text, decoded as a text file of the game is.</summary>
    public string Text => FileText.Decode(Bytes);

    /// <summary>Starts fetching an http or https address, a file address or a full local path.</summary>
    /// <param name="timeout">Unscaled seconds for the whole answer; 0 waits for ever.</param>
    /// <param name="silenceLimit">Unscaled seconds without a byte of the answer after which it gives up; 0 never.</param>
    /// <param name="largest">Bytes; a longer answer is refused as a network error before it fills memory.</param>
    public static WebRequest Get(string address, long largest, float timeout = 0, float silenceLimit = 0) =>
        new(address, null, timeout, silenceLimit, new(largest, null));

    /// <summary>
    /// Starts fetching an address into a new file, which is there after a success and removed after anything else;
    /// <see cref="Bytes"/> stays empty.
    /// </summary>
    /// <inheritdoc cref="Get" path="/param"/>
    /// <param name="file">A path where nothing is yet.</param>
    public static WebRequest Download(string address, string file, long largest, float timeout, float silenceLimit) =>
        new(address, null, timeout, silenceLimit, new(largest, file));

    /// <summary>Starts sending a multipart form.</summary>
    /// <param name="timeout">Unscaled seconds for the whole answer; 0 waits for ever.</param>
    /// <param name="largest">Bytes; a longer answer is refused as a network error before it fills memory.</param>
    public static WebRequest Post(string address, WebForm form, float timeout, long largest) =>
        new(address, form.ToContent(), timeout, 0, new(largest, null));

    /// <summary>
    /// Whether a server may be asked for what the game runs on or keeps: one elsewhere must prove who it is, so only
    /// https, or plain http on this computer.
    /// </summary>
    public static bool IsAllowedServer(Uri address) =>
        address is { Scheme: "https", Host.Length: > 0 } or { Scheme: "http", IsLoopback: true };

    /// <summary>Whether the address names a server, going by its scheme.</summary>
    public static bool IsRemote(string address) =>
        address.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
        || address.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    /// <summary>Ends a running request as a network error.</summary>
    public void Abort() => GiveUp("The request was aborted.");

    public void Dispose() => Abort();

    /// <summary>The file that a file address or a full local path names; otherwise null.</summary>
    internal static string? LocalPath(string address)
    {
        if (address.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
            return Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.LocalPath : null;
        return Path.IsPathFullyQualified(address) ? address : null;
    }

    internal static void PollAll()
    {
        // A frame stands still for the answers due in it together, not for each in turn.
        var stillSince = Stopwatch.GetTimestamp();
        foreach (var request in Running.Value)
            request.Poll(stillSince);
    }

    internal static void AbortAll()
    {
        foreach (var request in Running.Value)
            request.Abort();
    }

    private void Poll(long stillSince)
    {
        _age += Clock.UnscaledDelta;
        if (Clock.Frame < _dueFrame)
            return;
        if (Clock.Frame == _dueFrame && GameEngine.Current.Devices.NetworkPatience is { } patience)
            WaitForAnswer(patience - Stopwatch.GetElapsedTime(stillSince));

        if (_transfer.Answer is { } answer)
            Finish(answer);
        else if (_age >= _timeout)
            GiveUp("The request timed out.");
        else if (HasFallenSilent())
            GiveUp("The server stopped answering.");
        else
            Progress = _transfer.Progress;
    }

    private bool HasFallenSilent()
    {
        var heard = _transfer.Received;
        (_silence, _heard) = (heard == _heard ? _silence + Clock.UnscaledDelta : 0, heard);
        return _silence >= _silenceLimit;
    }

    /// <remarks>
    /// The wait ends the request in no case: its time-outs run in game time, so that a busy machine, however slow to
    /// answer within the patience, never makes a run fail where an idle one succeeds.
    /// </remarks>
    private void WaitForAnswer(TimeSpan left) =>
        _transfer.Wait(
            !IsRemote(Address) ? Timeout.InfiniteTimeSpan
            : left < TimeSpan.Zero ? TimeSpan.Zero
            : left
        );

    private void GiveUp(string reason)
    {
        if (IsDone)
            return;
        _transfer.Cancel();
        Finish(Answer.None(reason));
    }

    private void Finish(Answer answer)
    {
        _running.Remove(this);
        (Status, Bytes, var error, var retryAfter) = answer;

        // The reason may carry what the server sent, such as a status line that is no status line.
        Error = error is null ? null : LogText.Printable(error);
        RetryAfter = retryAfter is { } asked ? asked.Delta ?? asked.Date - Clock.UtcNow : null;
        Progress = 1;
        IsDone = true;
        if (IsErrorStatus)
            Error = FormattableString.Invariant($"HTTP status {Status}");
    }
}
