using System.Text.Json;
using Kavrin.Engine.Hosting.Headless;
using Plinkora.LocalServices;
using Plinkora.LocalServices.Adverts;
using Plinkora.LocalServices.Events;

namespace Plinkora.Tools.Driving;

public sealed partial class HeadlessGame
{
    /// <summary>The outside services, for scripting. Some answers are read once, so script them before the first frame.</summary>
    public LocalServiceSet Services { get; }

    /// <summary>Everything that the tracking services were told, as "T0O I=1 R=1 S=1" or "design Video:Shop".</summary>
    public List<string> Events => [.. EventFile.Read(Engine.Devices.Files, Engine.Devices.DataPath).Select(Describe)];

    /// <summary>Sits through the video that has been asked for, until the game has heard of the reward.</summary>
    public void WatchVideo()
    {
        WaitForOverlay<AdvertClip>();
        WaitUntilOverlayClosed();
    }

    /// <summary>Closes the video that has been asked for, and runs until the game has heard of it.</summary>
    public void AbandonVideo()
    {
        Tap(WaitForOverlay<AdvertClip>().CloseButton);
        WaitUntilOverlayClosed();
    }

    public override void Dispose()
    {
        Services.Dispose();
        base.Dispose();
    }

    private static HeadlessOptions WithServices(HeadlessOptions options, LocalServiceSet services) =>
        options with
        {
            Customize = devices =>
            {
                var plugged = services.PlugInto(devices);
                return options.Customize?.Invoke(plugged) ?? plugged;
            },
        };

    private static string Describe(EventLine line) =>
        line switch
        {
            { method: "logMap", args: [var key, { } map] } => $"{key} {DescribeMap(map.ToString()!)}",
            { method: "logKey" or "logString" } => string.Join(' ', line.args),
            _ => string.Join(' ', line.args.Prepend(line.method)),
        };

    private static string DescribeMap(string text) =>
        string.Join(
            ' ',
            JsonElement
                .Parse(text)
                .GetProperty("array")
                .EnumerateArray()
                .Select(entry => $"{entry.GetProperty("k")}={entry.GetProperty("v")}")
        );
}
