using System.Net;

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
internal sealed class Transfer
{
    private const int ChunkSize = 16 * 1024;

    private readonly CancellationTokenSource _cancel = new();
    private readonly Task<Answer> _work;
    private volatile float _progress;
    private long _received;

    public Transfer(string address, HttpContent? body, HttpMessageHandler? handler) =>
        _work = Task.Run(() => Run(address, body, handler));

    public float Progress => _progress;

    /// <summary>The bytes of the answer that have arrived so far.</summary>
    public long Received => Interlocked.Read(ref _received);

    public Answer? Answer => _work.IsCompleted ? _work.Result : null;

    public bool Wait(TimeSpan limit) => _work.Wait(limit);

    public void Cancel() => _ = _cancel.CancelAsync();

    private async Task<Answer> Run(string address, HttpContent? body, HttpMessageHandler? handler)
    {
        try
        {
            if (WebRequest.IsRemote(address))
                return handler is null ? Answer.None("No local server runs.") : await Send(address, body, handler);
            return body is null && WebRequest.LocalPath(address) is { } path
                ? new Answer((int)HttpStatusCode.OK, File.ReadAllBytes(path))
                : Answer.None($"\"{address}\" is not an address that can be requested.");
        }
        catch (Exception error)
        {
            return Answer.None(error.Message);
        }
    }

    private async Task<Answer> Send(string address, HttpContent? body, HttpMessageHandler handler)
    {
        using var client = new HttpMessageInvoker(handler, disposeHandler: false);
        var method = body is null ? HttpMethod.Get : HttpMethod.Post;
        using var request = new HttpRequestMessage(method, address);
        request.Content = body;
        using var response = await client.SendAsync(request, _cancel.Token);

        // Most redirects turn a POST into a GET without its form, and whatever page answers that would pass for success.
        if (
            request.Method != method
            || response.StatusCode is >= HttpStatusCode.Ambiguous and < HttpStatusCode.BadRequest
        )
            return Answer.None("The server redirected the request, and it did not arrive.");
        await using var stream = await response.Content.ReadAsStreamAsync(_cancel.Token);

        var length = response.Content.Headers.ContentLength;
        var received = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, _cancel.Token) is var count and > 0)
        {
            received.Write(chunk, 0, count);
            Interlocked.Add(ref _received, count);
            if (length > 0)
                _progress = Math.Min(1, (float)received.Length / length.Value);
        }
        return new Answer((int)response.StatusCode, received.ToArray(), RetryAfter: response.Headers.RetryAfter);
    }
}
