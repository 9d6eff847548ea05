using System.Net;

namespace Plinkora.Tools.Monkey;

/// <summary>Stands before the save server and spoils a share of its answers.</summary>
internal sealed class FlakyServer(HttpMessageHandler server, Random random) : DelegatingHandler(server)
{
    /// <summary>Every spoilt answer says this, so that the game's complaints about it can be told from others.</summary>
    public const string Excuse = "a fault of the monkey's";

    private const int Odds = 24;

    /// <summary>Whether a damaged save has been handed out as a sound one.</summary>
    public bool HasGarbled { get; private set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        switch (random.Next(Odds))
        {
            case 0:
                throw new HttpRequestException($"No connection: {Excuse}.");
            case 1:
                return new HttpResponseMessage(HttpStatusCode.ServiceUnavailable);
            case 2:
                return await new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(token);
            case 3:
                (await base.SendAsync(request, token)).Dispose();
                throw new HttpRequestException($"The answer was lost: {Excuse}.");
            case < 9 when request.Method == HttpMethod.Get:
                return await CutShort(await base.SendAsync(request, token), token);
            default:
                return await base.SendAsync(request, token);
        }
    }

    private async Task<HttpResponseMessage> CutShort(HttpResponseMessage response, CancellationToken token)
    {
        var save = await response.Content.ReadAsByteArrayAsync(token);
        HasGarbled |= response.IsSuccessStatusCode;
        response.Content = new ByteArrayContent(save[..random.Next(save.Length)]);
        return response;
    }
}
