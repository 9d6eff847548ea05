using Plinkora.Screens.Common;
using Plinkora.Screens.Level;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Level;

public sealed class ResultScreen() : PanelTemplate<MOverPanelView>("over_panel")
{
    private const float StarsHeight = 136;
    private const float StarSpacing = 168;
    private const float LevelHeight = -58;

    // A lost level follows the revive, which can give up by itself under a finger that meant to go on. The free
    // replay takes the place of its Continue, and the paid skip stands above, where the revive had no button.
    private const float ReplayHeight = -244;
    private const float SkipHeight = -80;

    protected override Node Build() =>
        Screen(
            Backdrop(),
            Group(Rays(900), Glow(620, Theme.Gold, 0.22f))
                .At(0, StarsHeight + 24)
                .Playing(Motions.PopIn(delay: 0.1f))
                .As(out View.rayround_recttransform),
            Group(
                    Confetti().At(-200, 120),
                    Confetti(delay: 0.25f).At(200, 120),
                    ConfettiRain().Top(-24),
                    Sparkles(560, 280).At(0, StarsHeight)
                )
                .Fill()
                .Hidden()
                .As(out View.yanhua_transform),
            Ribbon(Headline().As(out View.title_text)).At(0, 328).Playing(Motions.Bounce()).As(out View.title_image),
            Stars().At(0, StarsHeight).As(out View.stars_transform),
            Group(
                    Heading().Tint(Theme.QuietText).At(0, 34).As(out View.stage_text),
                    Hero().At(0, -34).As(out View.sortindex_text)
                )
                .At(0, LevelHeight)
                .As(out View.level_transform),
            Choices(
                    VideoButton(ButtonLabel().As(out View.video3s_text)).As(out View.video3s_button),
                    PrimaryButton(ButtonLabel().Says(TextKeys.NextLevel)).As(out View.next3s_button)
                )
                .As(out View.type3s_recttransform),
            Choices(
                    VideoButton(Diamonds(Heading(72).As(out View.video2s_text))).As(out View.video2s_button),
                    PrimaryButton(ButtonLabel().Says(TextKeys.NextLevel)).As(out View.next2s_button)
                )
                .As(out View.type2s_recttransform),
            Group(
                    SecondaryButton(
                            Heading(216).AlignLeft().Left(144).As(out View.skip_text),
                            Pill(152, 56, Diamonds(Number(60).As(out View.skip02_text))).Right(100)
                        )
                        .At(0, SkipHeight)
                        .As(out View.skip_button),
                    PrimaryButton(ButtonLabel().Says(TextKeys.ReplayLevel))
                        .At(0, ReplayHeight)
                        .As(out View.replaysk_button)
                )
                .Fill()
                .As(out View.typeskip_recttransform),
            RoundButton("icon_home", 80).At(0, -520).As(out View.home_button),
            CoinPill(Number().As(out View.diamond_text), Theme.Card).TopLeft(116, 60).As(out View.shop_button),
            RoundButton("icon_tasks").TopRight(148, 60).As(out View.task_button),
            RoundButton("icon_gift")
                .With(RedDot(10).As(out View.gredp_image))
                .TopRight(60, 60)
                .As(out View.giftbox_button)
        );

    /// <summary>The way on is always the lower button, so that it stays under the pointer from level to level.</summary>
    private static Node Choices(Node offer, Node wayOn) => Column(Theme.Margin, offer, wayOn).At(0, -308);

    private static Node Diamonds(Node amount) => Row(4, Icon(MSpriteAtlasKey.ICON_DIAMOND, 44), amount);

    private Node Stars()
    {
        Node[] places = [Socket(140, -StarSpacing, -28, 12), Socket(184, 0, 12, 0), Socket(140, StarSpacing, -28, -12)];
        places[0].With(Star(140).As(out View.star1_image));
        places[1].With(Star(184).As(out View.star2_image));

        // Thrown with the third star, since a reward's pop-up may cover the fireworks that follow it.
        places[2].With(Star(140, Confetti(delay: 0.05f).At(-StarSpacing, 0).Turned(12)).As(out View.star3_image));
        return Group(places);
    }

    private static Node Socket(float size, float x, float y, float tilt) =>
        Icon("star_big_gray", size).At(x, y).Turned(tilt);

    /// <summary>Its picture is a child, so that the overshoot does not scale the sparks.</summary>
    private static Node Star(float size, params Node[] extras) =>
        Glow(size * 2, Theme.Gold)
            .With(extras)
            .With(
                Icon("kit_ring", size).Tint(Theme.Gold).Playing(Motions.Ripple()),
                StarSpray(),
                Icon("star_big", size).Playing(Motions.Bounce().Rotation("", (0, -50), (0.34f, 0, Ease.OutBack)))
            )
            .Hidden();
}
