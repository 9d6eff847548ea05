using Plinkora.LocalServices.Overlays;

namespace Plinkora.LocalServices.Adverts;

/// <summary>The advert service: plays our own clip, asks for consent and serves the package's cloud parameters.</summary>
public sealed class AdvertService : IServiceClass
{
    private const string RegionSetting = "inEuropeanUnion";
    private const string ConsentKey = "Adverts_consent";

    private Address? _game;
    private Dictionary<string, string> _packagedRecords = [];
    private bool _isPlaying;

    /// <summary>Switch this off to have no video ready.</summary>
    public bool HasVideo { get; set; } = true;

    /// <summary>Where the player is; without a value the setting says.</summary>
    public bool? InEuropeanUnion { get; set; }

    /// <summary>Stands for the player's answer, so that no dialog is shown.</summary>
    public Consent? ScriptedConsent { get; set; }

    /// <summary>Cloud texts by placement that take the place of the package's; null stands for no record.</summary>
    public Dictionary<string, string?> CloudOverrides { get; } = [];

    /// <summary>The placement of the last video that was shown.</summary>
    public string? LastPlacement { get; private set; }

    private bool IsVideoReady => _game is not null && HasVideo && !_isPlaying;

    public object? Call(string method, params object?[] args)
    {
        switch (method, args)
        {
            case (AdvertMethods.Start, [string receiver, string receiverMethod, ..]):
                _game = new Address(receiver, receiverMethod);
                return "started";
            case (AdvertMethods.StartCloudParameters, _):
                _packagedRecords = CloudParameters.Read();
                break;
            case (AdvertMethods.CloudParameters, [string placement]):
                return CloudOverrides.GetValueOrDefault(placement, _packagedRecords.GetValueOrDefault(placement));
            case (AdvertMethods.IsVideoReady, _):
                return IsVideoReady;
            case (AdvertMethods.ShowVideo, [string placement]) when _game is not null && !_isPlaying:
                ShowVideo(_game, placement);
                break;
            case (AdvertMethods.ConsentStatus, _):
                return Preferences.GetInt(ConsentKey);
            case (AdvertMethods.AskRegion, [string receiver, string receiverMethod]):
                TellRegion(new Address(receiver, receiverMethod));
                break;
            case (AdvertMethods.AskConsent, [string receiver, string receiverMethod]):
                AskConsent(new Address(receiver, receiverMethod));
                break;
        }
        return null;
    }

    private void ShowVideo(Address game, string placement)
    {
        // The button waits for a result, so a video that cannot be shown counts as abandoned.
        _isPlaying = HasVideo && ServiceScreen.Show<AdvertClip>(AdvertClip.Template, Finish);
        if (!_isPlaying)
        {
            game.Send(AdvertAnswer.DidAbandon, placement);
            return;
        }
        LastPlacement = placement;
        game.Send(AdvertAnswer.WillOpen, placement);
        game.Send(AdvertAnswer.DidOpen, placement);

        void Finish(AdvertClip clip)
        {
            _isPlaying = false;
            game.Send(clip.WasWatched ? AdvertAnswer.DidGive : AdvertAnswer.DidAbandon, placement);
            game.Send(AdvertAnswer.DidClose, placement);
        }
    }

    private void TellRegion(Address game)
    {
        var isInside = InEuropeanUnion ?? (bool.TryParse(Settings.Get(RegionSetting), out var setting) && setting);
        game.Send(isInside ? AdvertAnswer.InEuropeanUnion : AdvertAnswer.OutsideEuropeanUnion);
    }

    private void AskConsent(Address game)
    {
        if (ScriptedConsent is { } scripted)
            Report(scripted);
        else if (!ServiceScreen.Show<ConsentDialog>(ConsentDialog.Template, dialog => Report(dialog.Answer)))
            Report(Consent.Failed);

        void Report(Consent answer)
        {
            Preferences.SetInt(ConsentKey, (int)answer);
            Preferences.Save();
            game.Send(
                answer switch
                {
                    Consent.Given => AdvertAnswer.ConsentGiven,
                    Consent.Refused => AdvertAnswer.ConsentRefused,
                    _ => AdvertAnswer.ConsentFailed,
                }
            );
        }
    }

    /// <summary>The object and method to which the game wants its answers sent.</summary>
    private sealed record Address(string Receiver, string Method)
    {
        public void Send(string function, string placement = "")
        {
            var answer = new AdvertAnswer
            {
                function = function,
                cpadsid = placement,
                message = "",
            };
            ServiceBridge.Answer(Receiver, Method, Json.Write(answer));
        }
    }
}
