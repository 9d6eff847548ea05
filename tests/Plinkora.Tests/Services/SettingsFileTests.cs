/*
 * Proves that each setting in the package can be replaced from the data folder and is really used.
 * The test writes a recognisable mark for every key, runs a game through consent, the two links
 * and a sign-in, and gathers the service arguments, opened addresses and request addresses in one
 * queue. Each mark must then turn up in that queue, except the region's, whose effect is the
 * consent dialog.
 */
using System.Collections.Concurrent;
using Plinkora.LocalServices.Adverts;
using Plinkora.LocalServices.SignIn;
using Plinkora.Screens.Meta;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Services;

/// <summary>The settings that the package ships.</summary>
public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// Its mark is a plain "true", which could come from anywhere, so it is left out of the search
    /// at the end.
    /// </summary>
    private const string RegionSetting = "inEuropeanUnion";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("plinkora-settings-");

    /// <summary>Each service call's arguments, secrets revealed, every address opened and every request's address.</summary>
    private readonly ConcurrentQueue<string> _seen = [];

    /// <summary>
    /// The game is disposed at the end of the test method, before this runs, so it no longer uses
    /// the folder.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Every_shipped_setting_takes_effect_when_the_data_folder_changes_it()
    {
        var package = new HeadlessOptions().PackagePath;
        Assert.True(
            Json.TryRead<Dictionary<string, string>>(
                File.ReadAllText(Path.Combine(package, Settings.FileName)),
                out var shipped
            )
        );
        // The keys come from the shipped file, so a setting added there is tested without a change
        // here, provided that this run makes use of it.
        var marks = shipped.Keys.ToDictionary(key => key, Mark);
        File.WriteAllText(Path.Combine(_folder.FullName, Settings.FileName), Json.Write(marks));

        using var game = new HeadlessGame(new HeadlessOptions { DataPath = _folder.FullName, Customize = Watch });
        // The dialog appears because the region setting was changed to true; without it this wait
        // could not succeed.
        game.Tap(game.WaitForOverlay<ConsentDialog>().AllowButton);
        game.WaitUntilOverlayClosed();
        game.FinishLaunch();
        // Following a link closes the dialog, so it is opened afresh for each of the two.
        foreach (var link in new Func<MSetPanelView, Button>[] { view => view.email_button, view => view.rate_button })
        {
            game.Tap(game.Open<MHomePanel>().GetView<MHomePanelView>()!.set_button);
            game.Tap(link(game.WaitFor<MSetPanel, MSetPanelView>()));
            game.WaitUntilClosed<MSetPanel>();
            game.Step(2);
        }
        foreach (var address in game.Platform.Opened)
            _seen.Enqueue(address.AbsoluteUri);
        // Signing in brings about the calls and requests that carry the account and save-server
        // settings; the second that follows gives them time to go out.
        game.SignIn(Profile.All[0]);
        game.StepSeconds(1);

        // Case is ignored because Uri turns host names into lower case.
        Assert.All(marks.Where(mark => mark.Key != RegionSetting), mark =>
            Assert.Contains(_seen, seen => seen.Contains(mark.Value, StringComparison.OrdinalIgnoreCase))
        );
    }

    /// <summary>A value of the setting's kind that nothing else could have brought about.</summary>
    private static string Mark(string key) =>
        key switch
        {
            RegionSetting => "true",
            KArchiveModule.ServerSetting => "https://marked-save-server.example",
            "storePage" => "https://marked-store-page.example/apps",
            "supportMail" => "marked-support-mail@plinkora.example",
            _ => $"marked-{key}",
        };

    /// <summary>
    /// Wraps the services and replaces the network. Adverts are passed on unwrapped, so their
    /// arguments are not noted and a mark must show up elsewhere to be found.
    /// </summary>
    private Devices Watch(Devices devices) =>
        devices with
        {
            Services = devices.Services.ToDictionary(
                service => service.Key,
                service =>
                    service.Key == ServiceNames.Adverts ? service.Value : new WatchedService(service.Value, _seen)
            ),
            Http = new ScriptedServer(request =>
            {
                // The address is all the test needs, so it is noted before the request is turned
                // away with 404.
                _seen.Enqueue(request.RequestUri!.AbsoluteUri);
                return ScriptedServer.Reply(404);
            }),
        };

    /// <summary>Passes every call on, noting its arguments as the service sees them.</summary>
    private sealed class WatchedService(IServiceClass inner, ConcurrentQueue<string> seen) : IServiceClass
    {
        public object? Call(string method, params object?[] args)
        {
            // Arguments are noted before the call, so they are kept even if the service throws. A
            // secret has to be revealed explicitly for its mark to be found.
            foreach (var arg in args)
                seen.Enqueue(arg is Secret secret ? secret.Reveal() : $"{arg}");
            return inner.Call(method, args);
        }
    }
}
