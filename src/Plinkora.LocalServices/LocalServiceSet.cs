using Plinkora.LocalServices.Adverts;
using Plinkora.LocalServices.Events;
using Plinkora.LocalServices.Saves;
using Plinkora.LocalServices.SignIn;

namespace Plinkora.LocalServices;

/// <summary>The game's outside services as they run on this computer, for one run. Nothing is sent anywhere.</summary>
public sealed class LocalServiceSet : IDisposable
{
    /// <summary>Where, in the data folder, the accounts' saves are kept while no save server is set.</summary>
    public const string AccountsFolder = "accounts";

    private static readonly string[] TrackingServices =
    [
        ServiceNames.Trace,
        ServiceNames.FirstAttribution,
        ServiceNames.SecondAttribution,
        ServiceNames.FirstAnalytics,
        ServiceNames.SecondAnalytics,
    ];

    private EventFile? _events;
    private SaveShelf? _saves;

    public AdvertService Adverts { get; } = new();

    /// <summary>The same devices with these services among them.</summary>
    public Devices PlugInto(Devices devices)
    {
        _events = new EventFile(devices.DataPath);
        _saves = new SaveShelf(Path.Combine(devices.DataPath, AccountsFolder));
        try
        {
            _saves.DiscardDrafts();
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            // A draft left over only takes room; the save beside it is whole.
        }
        var services = new Dictionary<string, IServiceClass>(devices.Services) { [ServiceNames.Adverts] = Adverts };
        foreach (var name in TrackingServices)
            services[name] = new RecordingService(name, _events);
        return devices with
        {
            Services = services,
            SignIn = new SignInService(),
            LocalServer = new InProcessSaveServer(_saves),
        };
    }

    public void Dispose()
    {
        _events?.Dispose();
        _saves?.Dispose();
    }
}
