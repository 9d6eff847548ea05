/*
 * Checks the pop-ups that hand out prizes: the queue of prize cards and the smaller gift tip. Each
 * test starts a bare headless game, asks for prizes through Rewards or the panel itself, and reads
 * the card, picture or sound that results. A prize advances the queue both when it is added to an
 * open pop-up and when the player taps, so the order of calls decides which card is on show.
 */
using Plinkora.Screens.Common;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Screens.Common;

public sealed class RewardTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.LaunchBare();

    private MGetStaffPanel Panel => _game.Panel<MGetStaffPanel>();

    /// <summary>
    /// Demands exactly one card, so a leftover card from the previous prize fails whichever test
    /// reads it.
    /// </summary>
    private MStaffCompView Card => Assert.Single(Panel.sceneobject!.GetAllBelow<MStaffCompView>());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_call_and_each_tap_moves_the_queue_on_by_one()
    {
        // The cast picks the single-prize overload; a null prize must not even schedule the panel
        // to open.
        Panel.ShowGetStaffs((MStaffArgs?)null);
        Assert.False(K.UIModule().IsPanelWillOpened(Panel));

        Panel.ShowGetStaffs([Diamonds(1), null, Diamonds(2), Diamonds(3)]);
        var touch = _game.WaitFor<MGetStaffPanel, MGetStaffPanelView>().touch_button;
        Assert.Equal("x1", Card.staffderc_text.Text);

        // Adding a fourth prize while "x1" is on show moves straight on to "x2" without a tap. The
        // null entry in the list is passed over, so three taps show "x3", then "x4", then close
        // the panel.
        Rewards.ShowDiamonds(4);
        foreach (var expected in new[] { "x2", "x3", "x4" })
        {
            Assert.Equal(expected, Card.staffderc_text.Text);
            _game.Tap(touch);
        }
        Assert.True(Panel.isClosed);
    }

    /// <summary>
    /// Nothing is stepped between these three calls, so the prizes gather before the panel is
    /// ready, and none may be skipped as happens to the card on show once it is open.
    /// </summary>
    [Fact]
    public void Prizes_granted_while_the_pop_up_still_loads_all_show_one_a_tap()
    {
        Rewards.ShowDiamonds(1);
        Rewards.ShowDiamonds(2);
        Panel.ShowGetStaffs([Diamonds(3)]);
        var touch = _game.WaitFor<MGetStaffPanel, MGetStaffPanelView>().touch_button;

        foreach (var expected in new[] { "x1", "x2", "x3" })
        {
            Assert.Equal(expected, Card.staffderc_text.Text);
            _game.Tap(touch);
        }
        Assert.True(Panel.isClosed);
    }

    [Fact]
    public void Every_prize_pops_in_afresh_even_over_a_frozen_game()
    {
        // A stopped clock proves that the pop-in does not depend on game time.
        Clock.Scale = 0;
        foreach (
            var (key, picture) in new[]
            {
                (10001, 5),
                (10002, 3),
                (10003, 4),
                (10004, 1),
                (10005, 2),
                (10006, 6),
                (0, 3),
            }
        )
        {
            Rewards.ShowBooster(key);
            _game.WaitFor<MGetStaffPanel>();
            _game.Step();
            // Measured one frame in, while the icon is still small. After 0.6 seconds it must be
            // at least half as wide again and no less than 140: a start of 100 needs 150, a start
            // of 80 needs 140. No tap is needed between prizes, since each call replaces the card.
            var small = PointerRouter.ScreenRectOf(Card.stafficon_image).Width;
            _game.StepSeconds(0.6);

            Assert.Equal($"btn_prop_{picture}", Card.stafficon_image.Sprite?.Name);
            Assert.InRange(PointerRouter.ScreenRectOf(Card.stafficon_image).Width, Math.Max(140, small * 1.5f), 300);
        }
    }

    [Fact]
    public void The_gift_tip_shows_diamonds_or_a_skin_with_its_sound()
    {
        var skin = K.SheetData<BallSheetData>()
            .rows.Single(row => row.resPath.EndsWith("ball_panda.template", StringComparison.Ordinal));
        var view = _game.Open<MAdwardPanel>(new AdwardTipsArgs(EGiftType.Coin, 200)).GetView<MAdwardPanelView>()!;
        Assert.Equal(("img_reward", "+200"), (view.adward_image.Sprite?.Name, view.count_text.Text));
        Assert.True(IsPlaying(Sounds.CoinReward));
        _game.Tap(view.close_button);

        Rewards.ShowSkin(skin.key);
        // A count of -1 leaves the count text empty, while the picture stays that of the skin just
        // granted.
        _game.WaitFor<MAdwardPanel>().ShowGiftInfo(EGiftType.Ball, -1);
        Assert.Equal(("panda", ""), (view.adward_image.Sprite?.Name, view.count_text.Text));
        Assert.True(IsPlaying(Sounds.SkinReward));
    }

    private static MStaffArgs Diamonds(int count) => MStaffArgs.GetNormalCurrencyStaffArgs(count);

    private static bool IsPlaying(int sound) =>
        K.AudioModule().dirveList.OfType<KAudio>().Any(unit => unit.config?.key == sound);
}
