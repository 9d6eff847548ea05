/*
 * Tests the shop: buying and using ball skins, the state in which a visit begins, the report of
 * visits made by mistake and the pause of a level behind the shop. The constructor brings the game
 * to the home screen, from which OpenShop enters and stores the view in _shop for the other
 * helpers. Purchases are checked in the view, the archive and the event log, and one also in the
 * balls on the field and after a restart.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;
using Plinkora.Tests.Services;

namespace Plinkora.Tests.Screens.Meta;

public sealed class ShopTests : ServiceTest
{
    /// <summary>
    /// The view of the latest visit, set by OpenShop or by the test that enters from a level.
    /// Leave, Cell and AssertMarked depend on it.
    /// </summary>
    private MShopPanelView _shop = null!;

    public ShopTests()
    {
        Game.FinishLaunchBare();
        Game.Open<MHomePanel>();
    }

    private static MArchiveModule Archive => MM.Archive();

    [Fact]
    public void A_skin_from_the_end_of_the_list_is_bought_for_its_price_and_seen_in_play()
    {
        SetBalance(3000);
        OpenSkins();
        // Cell finds only active cells, so the list must be scrolled to its end before the last
        // skin can be looked up.
        Wheel(-20);

        // The balance equals the price, so the sale must take it from 3000 to exactly 0. Only the
        // events written during the tap are compared.
        var events = EventsOf(() => Game.Tap(Cell("jewel").select_button));
        Assert.Equal(
            [
                $"T0G U={Archive.GetOstrelID()} M=0 G=1 E=3 I=gem C=3000 A=0 O=1",
                "resource sink Diamond 3000 Skin 10024",
                "design Skin:10024",
            ],
            events
        );
        var gift = Game.WaitFor<MAdwardPanel, MAdwardPanelView>();
        Assert.Equal(("jewel", "0"), (gift.adward_image.Sprite!.Name, _shop.diamond_text.Text));
        Assert.True(MM.MTaskModule().GetTask<MUnlockSkinTask>()!.IsCanGetReward());
        Game.Tap(gift.close_button);
        Game.WaitUntilClosed<MAdwardPanel>();
        Leave();

        Game.Shoot(80);
        Game.Step(30);
        // One distinct name means that the balls in play all wear the new skin; an empty field
        // would fail too.
        Assert.Equal(["jewel"], Game.Field.ballMgr.BallsInPlay.Select(b => b.spriteRenderer!.Sprite!.Name).Distinct());

        RunAgain();
        Game.FinishLaunch();
        Assert.Equal((10024, true), (Archive.PrecentBallKey, Archive.IsUnlockedBall(10024)));
    }

    [Fact]
    public void One_diamond_too_few_buys_nothing()
    {
        // One short of the price of 600.
        SetBalance(599);
        OpenSkins();
        Game.Tap(Cell("beach").select_button);

        var tip = Game.WaitFor<MCommonTipsPanel, MCommonTipsPanelView>();
        Assert.Equal(KTools.GetLanguageText(TextKeys.NotEnoughDiamonds), tip.content_text.Text);
        Assert.Equal(
            (599, 10001, false),
            (Archive.GetCurrency(), Archive.PrecentBallKey, Archive.IsUnlockedBall(10002))
        );
    }

    [Fact]
    public void An_owned_skin_is_put_in_use_for_nothing_and_keeps_the_marker_through_recycling()
    {
        // Unlocks the skin without a purchase. The balance is read afterwards, so that it is the
        // one the tap must leave untouched.
        Archive.Try2UnlockBall(10003);
        var balance = Archive.GetCurrency();
        OpenSkins();
        AssertMarked("classic");

        Assert.Empty(EventsOf(() => Game.Tap(Cell("tennis").select_button)));
        Assert.Equal((10003, balance), (Archive.PrecentBallKey, Archive.GetCurrency()));
        Assert.Equal(("In use", "Use"), (Cell("tennis").use_text.Text, Cell("classic").use_text.Text));
        // In order: the skin in use, one that is owned, and one still for sale.
        Assert.Equal(
            [Color.FromBytes(253, 165, 63), Color.FromBytes(62, 167, 204), Color.FromBytes(72, 179, 144)],
            new[] { "tennis", "classic", "beach" }.Select(skin => Cell(skin).select_button.Image!.Color)
        );
        AssertMarked("tennis");

        // Scrolling away and back hands the cells to other skins in between; the marker must
        // follow the skin and not the cell.
        Wheel(-20);
        Wheel(20);
        AssertMarked("tennis");
    }

    [Fact]
    public void Every_visit_begins_on_the_diamonds_and_the_first_skins()
    {
        // Leaves the shop in the state least like a fresh one, on the skins and scrolled to the
        // end.
        OpenSkins();
        Wheel(-20);
        Leave();
        OpenShop();
        Assert.Equal((true, false), (_shop.money_scrollrect.Node.Active, _shop.skin_scrollrect.Node.Active));
        Assert.Equal(
            (Color.FromBytes(57, 52, 50), Color.White, Color.FromBytes(42, 42, 42), Color.FromBytes(120, 120, 120)),
            (
                _shop.moneyshop_button.Image!.Color,
                _shop.moneyshop_text.Color,
                _shop.skinshop_button.Image!.Color,
                _shop.skinshop_text.Color
            )
        );

        Game.Tap(_shop.skinshop_button);
        // The first skin can be touched only if the list has also returned to its top.
        Assert.True(PointerRouter.Reaches(Cell("classic").select_button));
    }

    /// <summary>
    /// The limit lies between 2.4 and 2.6 seconds. A tap or a drag rules out the report even for a
    /// visit of 2 seconds.
    /// </summary>
    [Theory]
    [InlineData(2.4, "", true)]
    [InlineData(2.6, "", false)]
    [InlineData(2, "tab", false)]
    [InlineData(2, "drag", false)]
    public void A_short_untouched_visit_is_reported_as_a_slip(double seconds, string touch, bool isReported)
    {
        OpenShop();
        var opened = Game.WallClock.Now;
        // This tab is the one already showing, so the tap changes nothing on screen and still
        // counts as a touch.
        if (touch == "tab")
            Game.Tap(_shop.moneyshop_button);
        if (touch == "drag")
            Game.Drag(new Vector2(360, 900), new Vector2(360, 700));
        Game.StepUntil(() => Game.WallClock.Now >= opened.AddSeconds(seconds));
        Leave();

        // The opening is logged in all cases; the second line, with the length of the visit,
        // appears only for a slip.
        Assert.Equal(
            ["T0C M=0 G=1 S=1 F=0", .. isReported ? ["T0C1 M=0 G=1 S=1 T=2 F=0"] : (string[])[]],
            Game.Events.Where(line => line.StartsWith("T0C", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// Speed 0 covers a level that was already paused: leaving the shop must not set it going.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_visit_from_a_level_freezes_play_and_gives_its_speed_back(float speed)
    {
        var hud = Game.Open<MGamePanel>().GetView<MGamePanelView>()!;
        Clock.Scale = speed;
        Game.Tap(hud.shop_button);
        _shop = Game.WaitFor<MShopPanel, MShopPanelView>();
        Assert.Equal(0, Clock.Scale);
        // A visit from a level is logged with S=3 and F=1, where one from the home screen has S=1
        // and F=0.
        Assert.Contains("T0C M=0 G=1 S=3 F=1", Game.Events);

        Leave();
        Assert.Equal(speed, Clock.Scale);
    }

    /// <summary>
    /// The archive is changed by a difference, which may be negative: from 200 diamonds, a balance
    /// of 599 needs 399 more.
    /// </summary>
    private static void SetBalance(int diamonds) => Archive.AddCurrency(diamonds - Archive.GetCurrency());

    private void OpenShop()
    {
        Game.Tap(Game.WaitFor<MHomePanel, MHomePanelView>().shop_button);
        _shop = Game.WaitFor<MShopPanel, MShopPanelView>();
    }

    private void OpenSkins()
    {
        OpenShop();
        Game.Tap(_shop.skinshop_button);
    }

    private void Leave()
    {
        Game.Tap(_shop.back_button);
        Game.WaitUntilClosed<MShopPanel>();
    }

    /// <summary>
    /// Negative notches move towards the end of the list, positive ones back to its start. The
    /// second that follows lets the scrolling settle.
    /// </summary>
    private void Wheel(float notches)
    {
        Game.Wheel(Display.Size / 2, notches);
        Game.StepSeconds(1);
    }

    /// <summary>
    /// A skin is known by the name of its ball sprite. Single throws if no active cell shows it or
    /// if more than one does.
    /// </summary>
    private MShopItemCompView Cell(string skin) =>
        _shop.Node.GetAllBelow<MShopItemCompView>().Single(c => c.Node.Active && c.ball_image.Sprite!.Name == skin);

    /// <summary>
    /// Compares positions on screen, because marker and cell need not share a parent; half a unit
    /// is allowed for rounding.
    /// </summary>
    private void AssertMarked(string skin)
    {
        var marker = _shop.selectskin_recttransform;
        Assert.True(marker.Node.Active);
        Assert.InRange(
            Vector2.Distance(PointerRouter.ScreenPositionOf(marker), PointerRouter.ScreenPositionOf(Cell(skin))),
            0,
            0.5f
        );
    }
}
