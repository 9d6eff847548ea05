/*
 * Photographs the consent dialog during launch, then the question before a video, then the video
 * at four moments. The game is constructed without Launch, so that the tour can act before
 * FinishLaunch.
 */
using MZENLTV;
using Plinkora.LocalServices.Adverts;
using Plinkora.Screens.Meta;
using Plinkora.Services;
using Plinkora.Tables;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens.Tours;

/// <summary>The consent dialog, the question before a video, and the video from its aim to its reward.</summary>
public sealed class AdvertsTour : Tour
{
    public override void Run(Photographer photographer)
    {
        using var game = new HeadlessGame(photographer.Options);
        // Must come before the wait below, which needs the consent dialog to appear.
        game.Services.Adverts.InEuropeanUnion = true;
        var consent = game.WaitForOverlay<ConsentDialog>();
        game.StepSeconds(0.5);
        photographer.Shoot(game, "consent");
        game.Tap(consent.AllowButton);
        game.FinishLaunch();

        var question = KTools.GetLanguageText(TextKeys.WatchForDiamonds);
        game.Tap(game.Home.shop_button);
        game.WaitFor<MShopPanel>();
        game.Open<MVideoPopPanel>(new MVideoPopPanel.OpenArgs(question));
        photographer.Shoot<MVideoPopPanel>(game);

        // Starts the video directly, without a tap on the question opened above.
        FibronBaseApi.showRewardAd(MZENLTVCtrl.FreeVideo);
        game.WaitForOverlay<AdvertClip>();
        // Each time counts from the picture before, so they fall 0.9, 2.0, 3.6 and 5.4 seconds
        // after the clip is found.
        foreach (var (seconds, moment) in new[] { (0.9, "aim"), (1.1, "break"), (1.6, "logo"), (1.8, "earned") })
        {
            game.StepSeconds(seconds);
            photographer.Shoot(game, $"advert-{moment}");
        }
    }
}
