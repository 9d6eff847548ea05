/*
 * Tests the six booster buttons of the level screen: what they show, what a use costs, which
 * analytics events it sends and when a button takes presses again. Most tests set stock or
 * diamonds, use a booster through Game, then compare the archive, the labels and the blocks.
 * UseAndSeeItWork is the shared path for the stock and purchase tests; it makes a booster's effect
 * observable and returns the events of that one use.
 */
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;

namespace Plinkora.Tests.Screens.Level;

public sealed class BoosterButtonTests : HudTest
{
    /// <summary>
    /// Relies on the booster keys being six consecutive numbers that start at MakeBombs.
    /// </summary>
    public static TheoryData<int> AllBoosters => [.. Enumerable.Range(Boosters.MakeBombs, 6)];

    /// <summary>
    /// Sorted, so the text depends on which numbers are on the field and not on list order: blocks
    /// 3, 1, 2 give "1 2 3". A block that only moves leaves it unchanged.
    /// </summary>
    private string BlockNumbers => string.Join(' ', Game.Field.blockMgr!.LiveBlocks.Select(block => block.num).Order());

    [Theory]
    [MemberData(nameof(AllBoosters))]
    public void A_booster_comes_from_the_stock_while_there_is_any(int key)
    {
        SetStock(key, 3);
        var button = Game.Booster(key);
        Assert.Equal("X 3", button.count_text.Text);

        // The same button object is read again after the stock changes, which shows that its label
        // follows the archive without the panel being reopened.
        SetStock(key, 1);
        var diamonds = Archive.GetCurrency();
        Assert.Equal(
            ("X 1", true, false),
            (button.count_text.Text, button.count_text.IsRunning, button.price_text.IsRunning)
        );

        var events = UseAndSeeItWork(key);

        Assert.Equal(
            [$"T0H U={Archive.GetOstrelID()} M=0 G=12 E=2 I={key} C=1 A=0 O=1", $"design UseProp:{key}"],
            events
        );
        // Taking the last one from stock leaves the diamonds alone and swaps the count label for
        // the price.
        Assert.Equal((0, diamonds), (Archive.GetPropBtnCount(key), Archive.GetCurrency()));
        Assert.Equal((false, true), (button.count_text.IsRunning, button.price_text.IsRunning));
    }

    [Theory]
    [MemberData(nameof(AllBoosters))]
    public void Without_stock_a_booster_is_bought_for_the_price_that_it_shows(int key)
    {
        // The price comes from the label and the purse is filled with exactly that sum, so a
        // charge different from the price on show would either fail or leave a remainder.
        var price = int.Parse(Game.Booster(key).price_text.Text, CultureInfo.InvariantCulture);
        SetStock(key, 0);
        SetDiamonds(price);

        var events = UseAndSeeItWork(key);

        var who = $"U={Archive.GetOstrelID()} M=0 G=12";
        // A purchase is logged as three steps before the use itself: the diamonds go down to A=0,
        // one booster comes in and makes A=1, and that booster goes out again, back to A=0. The
        // order is part of the check.
        Assert.Equal(
            [
                $"T0G {who} E=4 I=gem C={price} A=0 O=1",
                $"T0H {who} E=2 I={key} C=1 A=1 O=0",
                $"T0H {who} E=2 I={key} C=1 A=0 O=1",
                $"resource sink Diamond {price} Prop {key}",
                $"design UseProp:{key}",
            ],
            events
        );
        Assert.Equal((0, "0"), (Archive.GetPropBtnCount(key), Hud.diamond_text.Text));
        Assert.Equal($"-{price}", Assert.Single(Panel.costCompList).GetView<MCostCoinCompView>()!.coin_text.Text);
        // The floating cost must remove itself; with the half second already spent in the helper
        // it has had 2.6 seconds.
        Game.StepSeconds(2.1);
        Assert.Empty(Panel.costCompList);
    }

    [Fact]
    public void One_diamond_short_leads_to_the_shop_and_costs_nothing()
    {
        // The block numbers are taken before the press, to show later that the refused booster did
        // not touch the field.
        var (price, before) = (RowOf(Boosters.CrashRow).price, BlockNumbers);
        SetDiamonds(price - 1);

        Assert.Contains("design Shop:PopUp", EventsOf(() => Game.UseBooster(Boosters.CrashRow)));
        Game.WaitFor<MShopPanel>();
        // Play stands still behind the shop, and the diamonds are still one short of the price.
        Assert.Equal((price - 1, before, 0), (Archive.GetCurrency(), BlockNumbers, Clock.Scale));
        Assert.Contains("T0C M=0 G=12 S=4 F=1", Game.Events);
        Assert.True(Game.Booster(Boosters.CrashRow).use_button.Interactable);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_booster_that_the_playfield_refuses_costs_nothing(int stock)
    {
        SetStock(Boosters.MakeBombs, stock);
        var diamonds = Archive.GetCurrency();
        // With no blocks left MakeBombs has nothing to work on. The press must then send no events
        // and take neither stock (case 1) nor diamonds (case 0).
        Game.Field.blockMgr!.DestoryAllBlocksEntity(showEffect: false);
        Game.Step(2);

        Assert.Empty(EventsOf(() => Game.UseBooster(Boosters.MakeBombs)));
        Assert.Equal((stock, diamonds), (Archive.GetPropBtnCount(Boosters.MakeBombs), Archive.GetCurrency()));
    }

    [Fact]
    public void Some_boosters_rest_half_a_second_and_the_others_until_the_balls_are_back()
    {
        bool TakesPresses(int key) => Game.Booster(key).use_button.Interactable;

        Game.UseBooster(Boosters.Freeze);
        Game.UseBooster(Boosters.CrashRow);
        Assert.False(TakesPresses(Boosters.CrashRow));
        // 0.6 seconds is just past the half-second rest: CrashRow is back, but Freeze stays off
        // until the turn has passed.
        Game.StepSeconds(0.6);
        Assert.Equal((true, false), (TakesPresses(Boosters.CrashRow), TakesPresses(Boosters.Freeze)));

        Game.PassTurn();
        Assert.True(TakesPresses(Boosters.Freeze));
        Game.StepSeconds(0.5);
        // The freeze tip may fade out after the turn, but must be fully transparent within half a
        // second.
        Assert.Equal(0, Hud.timeprop_text.Node.Require<CanvasGroup>().Alpha);
    }

    [Fact]
    public void The_freeze_tip_stands_in_the_middle_of_the_playfield_whether_or_not_play_is_sped_up()
    {
        Game.UseBooster(Boosters.Freeze);
        Game.StepSeconds(0.6);
        // The pill is the first child of the tip that carries an image; its centre is compared
        // with 360, the middle of a screen 720 wide.
        var pill = Hud.timeprop_text.Node.Children.Select(child => child.Get<Image>()).OfType<Image>().First();
        Assert.False(Hud.addSpeed_image.Node.Active);
        Assert.Equal(360, PointerRouter.ScreenRectOf(pill).Center.X, 1f);

        // Speeding up brings in the speed icon, which must find room beside the pill without
        // pushing over it.
        Panel.OnAddSpeedControll(2);
        Assert.False(PointerRouter.ScreenRectOf(Hud.addSpeed_image).Overlaps(PointerRouter.ScreenRectOf(pill)));
    }

    /// <summary>
    /// The temporary balls are used in a shot and then given back by StepBack. Their button has to
    /// stay off, since those balls are in play again, while Freeze shows that the other buttons are
    /// not held back.
    /// </summary>
    [Fact]
    public void A_step_back_that_returns_the_temporary_balls_keeps_their_button_off()
    {
        Game.UseBooster(Boosters.ExtraBalls);
        Game.Shoot(60);
        Game.UseBooster(Boosters.StepBack);

        Assert.False(Game.Booster(Boosters.ExtraBalls).use_button.Interactable);
        Assert.True(Game.Booster(Boosters.Freeze).use_button.Interactable);
    }

    /// <summary>
    /// The middle flag decides, and only in a report of exactly three: "true false true" turns the
    /// button off, while "true false" and "true false true true" hold the same false and are
    /// ignored. The null case shows that the button is on without a report, so the off state in the
    /// first case comes from the report.
    /// </summary>
    [Theory]
    [InlineData("true false true", false)]
    [InlineData("true true true", true)]
    [InlineData("true false", true)]
    [InlineData("true false true true", true)]
    [InlineData(null, true)]
    public void Only_a_layout_report_of_three_with_temporary_balls_turns_their_button_off(
        string? reported,
        bool takesPresses
    )
    {
        Game.UseBooster(Boosters.ExtraBalls);
        var enableArray = reported?.Split(' ').Select(bool.Parse).ToArray();

        Panel.OnShowRecycleButton(shooting: false, enableArray);

        Assert.Equal(takesPresses, Game.Booster(Boosters.ExtraBalls).use_button.Interactable);
        Assert.True(Game.Booster(Boosters.Freeze).use_button.Interactable);
    }

    [Fact]
    public void Boosters_in_stock_pulse_a_second_apart_even_while_play_is_frozen()
    {
        bool IsSwollen(int key) => Game.Booster(key).use_button.Node.LocalScale.X > 1.1f;

        // An empty stock keeps ExtraBalls out of the pulse, which lets MakeBombs follow HitAll
        // after one more second.
        SetStock(Boosters.ExtraBalls, 0);
        SetStock(Boosters.MakeBombs, 2);
        Clock.Scale = 0;
        Panel.ImmediateToShowPropAimation();

        // Sixty frames make a second; the five extra ones land inside the pulse, where the button
        // is visibly larger.
        Game.Step(60 + 5);
        Assert.Equal((true, false), (IsSwollen(Boosters.HitAll), IsSwollen(Boosters.MakeBombs)));
        Game.Step(60);
        Assert.Equal((false, true), (IsSwollen(Boosters.HitAll), IsSwollen(Boosters.MakeBombs)));
        // Leaving for the stage screen has to stop the pulse at once, even though the clock is
        // still stopped.
        Game.Field.BackToStagePanel();
        Assert.False(IsSwollen(Boosters.MakeBombs));
    }

    [Fact]
    public void Descriptions_name_the_strength_of_their_row_in_every_language()
    {
        foreach (var row in new[] { Boosters.Freeze, Boosters.HitAll, Boosters.ExtraBalls }.Select(RowOf))
        {
            var text = K.SheetData<TextSheetData>().GetRowData(row.picdecr)!;
            string[] all =
            [
                text.chinese,
                text.english,
                text.japanese,
                text.russian,
                text.turkish,
                text.korean,
                text.french,
            ];
            // The number must stand alone: a strength of 3 matches "3 balls" but not "13" or "30".
            Assert.All(all, sentence => Assert.Matches($@"(?<!\d){row.property}(?!\d)", sentence));
        }
    }

    private static PropbtnRowData RowOf(int key) => K.SheetData<PropbtnSheetData>().GetRowData(key)!;

    private List<string> UseAndSeeItWork(int key)
    {
        // Taken before any shot, so that for StepBack the comparison below asks whether the field
        // has returned to its state before the shot.
        var (blocks, balls) = (BlockNumbers, Game.Field.ballMgr.ballsCount);
        // StepBack needs a turn to undo, so a shot is fired and stepped until a block has changed.
        if (key == Boosters.StepBack)
        {
            Game.Shoot(80);
            Game.StepUntil(() => BlockNumbers != blocks);
        }
        // Events are gathered around the use alone, which keeps those of the preparing shot out of
        // the result.
        var events = EventsOf(() => Game.UseBooster(key));
        Game.StepSeconds(0.5);

        // Each line also checks the boosters that should not have the effect: block numbers change
        // for three keys only, the ball count grows for ExtraBalls only, and the tip stands left
        // of 720, on the screen, for Freeze only.
        Assert.Equal(key is Boosters.MakeBombs or Boosters.CrashRow or Boosters.HitAll, BlockNumbers != blocks);
        Assert.Equal(key == Boosters.ExtraBalls ? RowOf(key).property : 0, Game.Field.ballMgr.ballsCount - balls);
        Assert.Equal(key == Boosters.Freeze, PointerRouter.ScreenPositionOf(Hud.timeprop_text).X < 720);
        return events;
    }
}
