using Plinkora.LocalServices.Saves;

namespace Plinkora.Server.Tests;

/// <summary>The real server and the one inside the game, on one folder, each with a client, for answers alike.</summary>
/// <param name="content">A built package for the real server to hand out too.</param>
public abstract class BothServersTest(string? content = null) : IAsyncLifetime
{
    protected DirectoryInfo Root { get; } = Directory.CreateTempSubdirectory("plinkora-server-");

    protected string Data => Path.Combine(Root.FullName, "deep", "data");

    protected LoopbackServer Server { get; private set; } = null!;

    /// <summary>Over the network first, then in the game's own process.</summary>
    protected HttpClient[] Clients { get; private set; } = [];

    public virtual async Task InitializeAsync()
    {
        Server = await new LoopbackServer(Data, content).Start();
        Clients = [new(), new(new InProcessSaveServer(new SaveShelf(Data)))];
        Array.ForEach(Clients, client => client.BaseAddress = new Uri(Server.Address));
    }

    public async Task DisposeAsync()
    {
        Array.ForEach(Clients, client => client.Dispose());
        await Server.DisposeAsync();
        Root.Delete(recursive: true);
    }
}
