namespace Kavrin.Engine.Services;

/// <summary>An outside service that the host supplies and the game calls by method name.</summary>
public interface IServiceClass
{
    /// <summary>The method's result; null when it has none or the service does not know the method.</summary>
    object? Call(string method, params object?[] args);
}

/// <summary>A component that takes the answers which services address to its node.</summary>
public interface IServiceReceiver
{
    void Receive(string method, string message);
}

/// <summary>The way between the game and the host's outside services: calls go out at once, answers come in later.</summary>
public static class ServiceBridge
{
    /// <summary>The service that knows the device; its <see cref="AdvertisingIdMethod"/> answers a text.</summary>
    public const string DeviceHelper = "DeviceHelper";

    public const string AdvertisingIdMethod = "GetGAIDString";

    private static readonly Slot<Queue<(string Receiver, string Method, string Message)>> Answers = new(() => new());

    internal static bool HasAnswers => Answers.Value.Count > 0;

    /// <summary>The service of that name, or null when this host has none.</summary>
    public static IServiceClass? Find(string className) =>
        GameEngine.Current.Devices.Services.GetValueOrDefault(className);

    /// <summary>Hands a text, in the next frame, to the receiver on the active node of that name.</summary>
    public static void Answer(string receiver, string method, string message) =>
        Answers.Value.Enqueue((receiver, method, message));

    internal static void DeliverAnswers(GameEngine engine)
    {
        // Answers that these answers cause wait for the next frame.
        for (var due = Answers.Value.Count; due > 0; due--)
        {
            var (receiver, method, message) = Answers.Value.Dequeue();
            try
            {
                if (Scene.Find(receiver)?.Get<IServiceReceiver>() is { } found)
                    found.Receive(method, message);
                else
                    Log.Warning($"No receiver \"{receiver}\" took a service's answer to {method}.");
            }
            catch (Exception error) when (engine.Survives(error)) { }
        }
    }
}
