namespace Kavrin.Engine.Net;

/// <summary>The computer's real network: one pool of connections for the whole process.</summary>
public static class SystemNetwork
{
    public static readonly HttpMessageHandler Handler = new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(15),
        UseCookies = false,
    };
}
