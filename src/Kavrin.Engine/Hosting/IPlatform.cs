namespace Kavrin.Engine.Hosting;

/// <summary>Facts about the computer, and the few things the game asks of its operating system.</summary>
public interface IPlatform
{
    Language Language { get; }

    string DeviceModel { get; }

    string OperatingSystem { get; }

    NetworkState Network { get; }

    /// <summary>Hands an address to the system; false when nothing could open it.</summary>
    bool Open(Uri address);

    /// <summary>Tells the player of a failure that the game itself cannot show.</summary>
    void ShowError(string title, string message);
}

public enum NetworkState
{
    Offline,
    Metered,
    LocalArea,
}
