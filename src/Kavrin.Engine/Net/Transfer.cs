using System.Net;
using Kavrin.Engine.Storage;

namespace Kavrin.Engine.Net;

/// <summary>How a transfer ended; status 0 means that nothing answered.</summary>
/// <param name="RetryAfter">How long a busy server asked to be left alone.</param>
internal sealed record Answer(
    int Status,
    byte[] Bytes,
    string? Error = null,
    System.Net.Http.Headers.RetryConditionHeaderValue? RetryAfter = null
)
{
    public static Answer None(string reason) => new(0, [], reason);
}

/// <summary>The background half of a request. It never touches the engine, which belongs to the main thread.</summary>
/// <remarks>
/// An answer is kept only up to its largest allowed length, which a server cannot raise by promising or sending more;
/// with a file to keep it in, it goes there as it arrives rather than into memory.
/// </remarks>
internal sealed class Transfer
{
    private const int ChunkSize = 16 * 1024;
    private const string TooLong = "too long to be read.";

    /// <summary>Redirects that one request follows, each to an address that would have been allowed in the first place.</summary>
    private const int MostRedirects = 5;

    /// <summary>The transfer writes its file straight to the disk, so that is where it is removed.</summary>
    private static readonly DiskFiles Disk = new(flushToDisk: false);

    private readonly CancellationTokenSource _cancel = new();
    private readonly IFiles _files;
    private readonly TransferLimits _limits;
    private readonly Task<Answer> _work;
    private volatile float _progress;
    private long _received;

    /// <param name="files">Where a file address is read: the engine's, taken on its thread, for the transfer runs on another.</param>
    public Transfer(string address, HttpContent? body, HttpMessageHandler? handler, IFiles files, TransferLimits limits)
    {
        (_files, _limits) = (files, limits);
        _work = Task.Run(() => Run(address, body, handler));
    }

    public float Progress => _progress;

    /// <summary>The bytes of the answer that have arrived so far.</summary>
    public long Received => Interlocked.Read(ref _received);

    public Answer? Answer => _work.IsCompleted ? _work.Result : null;

    public bool Wait(TimeSpan limit) => _work.Wait(limit);

    /// <summary>Stops the transfer, whose answer nobody takes from now on: a file that it filled goes too.</summary>
    public void Cancel()
    {
        _ = _cancel.CancelAsync();
        if (_limits.File is { } file)
            _ = _work.ContinueWith(_ => Discard(file), TaskScheduler.Default);
    }

    private async Task<Answer> Run(string address, HttpContent? body, HttpMessageHandler? handler)
    {
        var answer = await Fetch(address, body, handler);

        // A file that did not receive a whole, good answer is nobody's.
        if (_limits.File is { } file && answer.Status is not (>= 200 and < 300))
            Discard(file);
        return answer;
    }

    private async Task<Answer> Fetch(string address, HttpContent? body, HttpMessageHandler? handler)
    {
        try
        {
            if (WebRequest.IsRemote(address))
                return handler is null ? Answer.None("No local server runs.") : await Send(address, body, handler);
            return body is null && WebRequest.LocalPath(address) is { } path
                ? await Copy(path)
                : Answer.None($"\"{address}\" is not an address that can be requested.");
        }
        catch (Exception error)
        {
            return Answer.None(error.Message);
        }
    }

    // A pipe or a device in the file's place would hold the read for ever; the bounded opening does not wait for it.
    private async Task<Answer> Copy(string path)
    {
        await using var stream = _files.OpenRead(path, (int)Math.Min(_limits.Largest, int.MaxValue));
        return await Keep((int)HttpStatusCode.OK, stream, stream.Length);
    }

    private async Task<Answer> Send(string address, HttpContent? body, HttpMessageHandler handler)
    {
        using var client = new HttpMessageInvoker(handler, disposeHandler: false);
        var method = body is null ? HttpMethod.Get : HttpMethod.Post;
        for (var redirects = 0; ; redirects++)
        {
            using var request = new HttpRequestMessage(method, address);
            request.Content = body;
            using var response = await client.SendAsync(request, _cancel.Token);
            if (response.StatusCode is < HttpStatusCode.Ambiguous or >= HttpStatusCode.BadRequest)
            {
                await using var stream = await response.Content.ReadAsStreamAsync(_cancel.Token);
                var answer = await Keep((int)response.StatusCode, stream, response.Content.Headers.ContentLength);
                return answer with { RetryAfter = response.Headers.RetryAfter };
            }

            // A form cannot be sent again, and most redirects would turn it into a GET whose answer passed for success.
            var next = response.Headers.Location is { } location ? new Uri(new Uri(address), location) : null;
            if (body is not null || redirects == MostRedirects || next is null)
                return Answer.None("The server redirected the request, and it did not arrive.");
            if (!WebRequest.IsAllowedServer(next))
                return Answer.None(
                    $"The server redirected the request to {next.Scheme}://{next.Authority}, which is not allowed."
                );
            address = next.AbsoluteUri;
        }
    }

    private async Task<Answer> Keep(int status, Stream stream, long? length)
    {
        if (length > _limits.Largest)
            return Answer.None(FormattableString.Invariant($"It is {length} bytes long, {TooLong}"));
        await using Stream kept = _limits.File is { } file ? CreateOwnFile(file) : new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, _cancel.Token) is var count and > 0)
        {
            if (kept.Length + count > _limits.Largest)
                return Answer.None(FormattableString.Invariant($"It runs past {_limits.Largest} bytes, {TooLong}"));
            kept.Write(chunk, 0, count);
            Interlocked.Add(ref _received, count);
            if (length > 0)
                _progress = Math.Min(1, (float)kept.Length / length.Value);
        }
        return new Answer(status, kept is MemoryStream memory ? memory.ToArray() : []);
    }

    /// <summary>Only the player may read what is kept for the player.</summary>
    private static FileStream CreateOwnFile(string path) => new(path, OwnerOnly.NewFile(FileMode.CreateNew));

    /// <summary>What the disk keeps is a leftover, which the next start clears.</summary>
    private static void Discard(string file) => Disk.TryDelete(file);
}

/// <summary>What a transfer keeps of an answer, and where.</summary>
/// <param name="Largest">Bytes; a longer answer is refused as it arrives.</param>
/// <param name="File">Where the body goes; null keeps it in memory.</param>
internal sealed record TransferLimits(long Largest, string? File);
