namespace Plinkora.Services;

/// <summary>The lasting object to which one service addresses its answers.</summary>
internal abstract class ServiceReceiver : Component, IServiceReceiver
{
    public abstract void Receive(string method, string message);

    public static T Create<T>(string name)
        where T : ServiceReceiver, new()
    {
        var node = Node.Spawn(name);
        node.KeepAcrossScenes();
        return node.Add<T>();
    }
}
