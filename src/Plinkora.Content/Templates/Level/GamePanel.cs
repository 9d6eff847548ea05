using Plinkora.Screens.Level;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Level;

/// <summary>The heads-up display: the score above the playfield, the boosters below it.</summary>
public sealed class GamePanel() : PanelTemplate<MGamePanelView>("game_panel")
{
    private const float BarWidth = 410;
    private const float TilesHeight = 22;

    /// <summary>What the ball label keeps from the playfield's right edge, and the size it may shrink to there.</summary>
    private const float BallLabelMargin = 8;
    private const float BallLabelSmallest = 16;

    /// <summary>The middle of the playfield's top row, which is empty between turns.</summary>
    private const float TopRow = 36;

    protected override Node Build() =>
        Screen(
            PlayfieldFrame
                .Window(
                    View,
                    SideBar().Pivot(1, 0.5f).Left(0).As(out View.left_recttransform),
                    SideBar().Pivot(0, 0.5f).Right(0).As(out View.right_recttransform),
                    // The game places and scales these two by their pivots, which lie outside them to keep them aside.
                    QuietCaption(140).AlignRight().Pivot(1.17f, 1.625f).Top(0).As(out View.rows_text),
                    Picture("x2").Pivot(3, 1.25f).Top(0).Hidden().As(out View.addSpeed_image),
                    FreezeTip(),
                    Checkpoint(),
                    AimGuide.Build(View)
                )
                .Having(new Image { Color = Color.Clear })
                .Having(new Button()),
            PlayfieldFrame.Above(
                View,
                RoundButton("icon_pause").Left(60, 30).As(out View.pause_button),
                CoinPill(Number().As(out View.diamond_text), Theme.Well).Left(200, 30).As(out View.shop_button),
                Heading(150).AlignRight().At(22, 30).As(out View.stage_text),
                Heading(96).AlignLeft().At(154, 30).As(out View.sortindex_text),
                RoundButton("icon_gift")
                    .With(RedDot(10).As(out View.gredp_image))
                    .Right(60, 30)
                    .As(out View.giftbox_button),
                Number(112).AlignLeft().Left(82, -44).As(out View.score_text),
                ScoreBar().At(8, -44)
            ),
            PlayfieldFrame.Below(
                View,
                Group(FreeBooster().At(290, TilesHeight)).Fill().Grouped().As(out View.idel_recttransform),
                InFlight(),
                BallCount()
            )
        );

    private static Node SideBar() => Solid(Theme.Band).Blocking().Size(4000);

    /// <summary>
    /// Above the resting ball and those that gather beside it, and drawn over the balls that fly in. The game moves it
    /// with the launch point; it reads from there to the right, and so keeps inside the room that the game leaves it
    /// at the right wall. A long count shrinks rather than cross the playfield's edge.
    /// </summary>
    private Node BallCount() =>
        Group(
                SmallNumber(MGamePanel.BallLabelRoom - BallLabelMargin)
                    .AlignLeft()
                    .Pivot(0, 0.5f)
                    .Set<Label>(label => label.MinSize = BallLabelSmallest)
                    .Outlined()
                    .As(out View.ballcount_text)
            )
            .Top(-MGamePanel.BallLabelHeight);

    private Node ScoreBar() =>
        Bar(BarWidth, Theme.Well)
            .With(
                Bar(BarWidth, Theme.Gold).Set<Image>(bar => bar.Fill = ImageFill.Across).As(out View.progress_image),
                Star(0).As(out View.star1_image),
                Star(MGamePanel.SecondStar).As(out View.star2_image),
                Star(1).As(out View.star3_image)
            );

    private static Node Star(float fill) =>
        Icon("img_star_gray28", 44)
            .Left(fill * BarWidth, 2)
            .Having(
                new ClipPlayer
                {
                    Clip = new AnimationClip().Scale("", (0, 1), (0.12f, 1.7f, Ease.OutQuad), (0.4f, 1, Ease.OutBack)),
                    UsesUnscaledTime = true,
                }
            );

    private Node FreeBooster() =>
        Group(
                Icon("btn_prop_8", BoosterButton.TileSize)
                    .Pressable()
                    .As(out View.fvp1_image)
                    .As(out View.fvideop_button),
                BoosterButton
                    .Tag(Icon("icon_play", 24).At(-22, 0), BoosterButton.Amount().As(out View.fvnum_text))
                    .Tint(Theme.Purple)
                    .Scaled(0.96f),
                BoosterButton.Tag(Icon("icon_clock", 26).Tint(Theme.QuietText)).As(out View.fvideonot_image)
            )
            .Size(BoosterButton.TileSize);

    /// <summary>Covers the idle boosters, which take touches again soon after the shot.</summary>
    private Node InFlight()
    {
        var show = new AnimationClip()
            .Alpha("", (0, 0), (0.12f, 1))
            .Scale("downBall_button", (0, 0.8f), (0.25f, 1, Ease.OutBack));
        var hide = new AnimationClip().Alpha("", (0, 1), (Theme.PanelSeconds, 0));
        return Solid(Theme.Band)
            .Fill()
            .Blocking()
            .With(
                ToyButton(Theme.Green, 232, BoosterButton.TileSize, Icon("icon_recall", 56))
                    .With(Caption(232).Says(TextKeys.RecallBalls).Bottom(-32))
                    .At(0, TilesHeight)
                    .As(out View.downBall_button),
                MenuButton(Theme.Raised, "icon_help", Caption().Says(TextKeys.HelpCaption), BoosterButton.TileSize)
                    .At(232, TilesHeight)
                    .As(out View.help_button)
            )
            .Having(new CanvasGroup { Alpha = 0, BlocksPointer = false })
            .Animated(
                new AnimatorController().State(MGamePanel.ShowInFlight, show).State(MGamePanel.HideInFlight, hide)
            )
            .As(out View.shooting_recttransform);
    }

    private Node FreezeTip()
    {
        // The words stand right of the pill's middle, clear of its icon, and the pill in the middle of the screen.
        const float iconRoom = 20;
        var (parked, shown) = (MGamePanel.ParkedTip with { Y = -TopRow }, new Vector2(iconRoom, -TopRow));
        var show = new AnimationClip()
            .Position("", (0, parked), (0.4f, shown, Ease.OutBack))
            .Alpha("", (0, 0), (0.2f, 1));
        var hide = new AnimationClip()
            .Position("", (0, shown), (0.3f, parked, Ease.InQuad))
            .Alpha("", (0.1f, 1), (0.3f, 0));
        return Caption(300)
            .Tint(Theme.Ice)
            .With(Pill(380, 52, Icon("img_prop_d", 40).Left(28)).Tint(Theme.Ice.WithAlpha(0.16f)).At(-iconRoom, 0))
            .Top(0)
            .Having(new CanvasGroup { Alpha = 0 })
            .Animated(
                new AnimatorController().State(MGamePanel.ShowFreezeTip, show).State(MGamePanel.HideFreezeTip, hide)
            )
            .As(out View.timeprop_text);
    }

    private Node Checkpoint()
    {
        var flash = new AnimationClip().Scale("", (0, 0), (0.3f, 1, Ease.OutBack)).Alpha("", (0.7f, 1), (1, 0));
        return Disc(160, Theme.Green, Icon("icon_check", 104))
            .Having(new CanvasGroup { Alpha = 0 })
            .Having(new ClipPlayer { Clip = flash })
            .As(out View.checkpoint_animation);
    }
}
