using Plinkora.LocalServices.Adverts;
using Plinkora.LocalServices.Events;

namespace Plinkora.LocalServices;

/// <summary>The game's outside services as they run on this computer, for one run. Nothing is sent anywhere.</summary>
public sealed class LocalServiceSet : IDisposable
{
    private static readonly string[] TrackingServices =
    [
        ServiceNames.Trace,
        ServiceNames.FirstAttribution,
        ServiceNames.SecondAttribution,
        ServiceNames.FirstAnalytics,
        ServiceNames.SecondAnalytics,
    ];

    private EventFile? _events;

    public AdvertService Adverts { get; } = new();

    /// <summary>The same devices with these services among them.</summary>
    public Devices PlugInto(Devices devices)
    {
        _events = new EventFile(devices.DataPath);
        var services = new Dictionary<string, IServiceClass>(devices.Services) { [ServiceNames.Adverts] = Adverts };
        foreach (var name in TrackingServices)
            services[name] = new RecordingService(name, _events);
        return devices with { Services = services };
    }

    public void Dispose() => _events?.Dispose();
}
