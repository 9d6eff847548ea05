using System.Net;

namespace Kavrin.Testing;

/// <summary>A server whose every answer comes from a function; without an answer it stays silent.</summary>
public sealed class ScriptedServer(Func<HttpRequestMessage, HttpResponseMessage?> answer) : HttpMessageHandler
{
    public static HttpResponseMessage Reply(int status, byte[]? body = null) =>
        new((HttpStatusCode)status) { Content = new ByteArrayContent(body ?? []) };

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
        answer(request) is { } response
            ? Task.FromResult(response)
            : new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(token);
}
