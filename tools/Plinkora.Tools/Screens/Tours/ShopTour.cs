/*
 * Photographs the shop's two tabs in one headless game. The archive is prepared first, then the
 * video cell is taken through its states by reporting finished videos directly to the advert
 * module, and last the skins tab is shot before and after scrolling.
 */
using Plinkora.Data;
using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Services;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens.Tours;

/// <summary>Both tabs of the shop: the video cell in its three states, and skins on sale, owned and in use.</summary>
public sealed class ShopTour : Tour
{
    public override void Run(Photographer photographer)
    {
        using var game = HeadlessGame.Launch(photographer.Options);
        // The video state, the currency and the ball in use are all set before the shop opens, so
        // its first picture already shows them.
        MM.MAdModule().InitFreeVideoState();
        MM.Archive().AddCurrency(1500);
        MM.Archive().Try2UnlockBall(10005);
        MM.Archive().PrecentBallKey = 10005;

        var shop = game.Open<MShopPanel>().GetView<MShopPanelView>()!;
        game.StepSeconds(0.5);
        photographer.Shoot<MShopPanel>(game, "video");
        MM.MAdModule().BonusSuccess();
        game.StepSeconds(2);
        photographer.Shoot<MShopPanel>(game, "video-waiting");
        // Ends only because each reported video brings the daily count closer to zero.
        while (MM.Archive().WatchADTimesDaily > 0)
            MM.MAdModule().BonusSuccess();
        game.StepSeconds(2);
        photographer.Shoot<MShopPanel>(game, "video-used-up");

        game.Tap(shop.skinshop_button);
        game.StepSeconds(0.5);
        photographer.Shoot<MShopPanel>(game, "skins");
        game.Wheel(Display.Size / 2, -20);
        game.StepSeconds(1);
        photographer.Shoot<MShopPanel>(game, "skins-end");
    }
}
