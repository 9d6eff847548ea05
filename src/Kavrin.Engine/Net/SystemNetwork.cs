namespace Kavrin.Engine.Net;

/// <summary>The computer's real network: one pool of connections for the whole process.</summary>
public static class SystemNetwork
{
    public static readonly HttpMessageHandler Handler = new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(15),
        UseCookies = false,

        // Each redirect is followed only to an address that the first one had to be.
        AllowAutoRedirect = false,
    };
}
