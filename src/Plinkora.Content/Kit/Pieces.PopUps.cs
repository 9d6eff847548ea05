using Plinkora.Content.Art;
using Plinkora.Tables;

namespace Plinkora.Content.Kit;

// What dialogs and rewards are made of.
public static partial class Pieces
{
    /// <summary>The veil behind what stands on no card.</summary>
    public static Node DeepDim() => Dim().Tint(Theme.DeepDim);

    /// <summary>
    /// The veil under a pop-up that may cover any screen, with the hint to tap at that height. There it is opaque,
    /// with no edge of its own, so that no button or word of the screen beneath shows through around the hint.
    /// </summary>
    public static Node DeepDim(float hintAt)
    {
        var veil = Theme.DeepDim.WithAlpha(1);
        return DeepDim()
            .With(
                Group(
                        Solid(veil).Across().Height(ButtonHeight + 2 * Theme.Margin),
                        EdgeFade(veil).Top(-Theme.EdgeFadeHeight / 2 - Theme.Margin).Across().Turned(180),
                        EdgeFade(veil).Bottom(-Theme.EdgeFadeHeight / 2 - Theme.Margin).Across()
                    )
                    .Size(Display.StandardSize.X, ButtonHeight)
                    .At(0, hintAt)
            );
    }

    /// <summary>Eases a piece in although its panel opens without an animation.</summary>
    public static Node FadingIn(this Node piece) =>
        piece.Grouped().Playing(new AnimationClip().Alpha("", (0, 0), (Theme.PanelSeconds, 1, Ease.OutQuad)));

    /// <summary>The picture of a dialog, in a round hollow.</summary>
    public static Node Emblem(Node picture) => Disc(208, Theme.Band, picture);

    /// <summary>A golden banner for good news.</summary>
    public static Node Ribbon(Node title) => Picture("kit_ribbon").With(title.Tint(Theme.DarkText).At(0, 11));

    public static Node TapToContinue() =>
        QuietSentence(lines: 1).Says(TextKeys.TapToContinue).Playing(Motions.Breathe());

    /// <summary>Something won: it pops in with a flash and a spray of stars, and floats before turning rays.</summary>
    public static Node Prize(Node picture) =>
        Group(
            Group(Rays(760), Glow(520, Theme.Gold, 0.4f)).Playing(Motions.PopIn()),
            Icon("kit_ring", 256).Tint(Theme.Gold).Playing(Motions.Ripple()),
            StarSpray(),
            Group(Group(picture).Playing(Motions.Float())).Playing(Motions.Bounce()),
            Sparkles(440, 320)
        );

    /// <summary>Veils a gift that has been taken, with a tick that code may have stamped on. Code shows it.</summary>
    public static Node CollectedMark(float corner = 16) =>
        Shape("kit_well", Theme.Well.WithAlpha(0.66f), corner / 16)
            .Fill()
            .With(Disc(64, Theme.Green, Icon("icon_check")).At(0, 12).Named("tick"))
            .Having(
                new ClipPlayer
                {
                    Clip = new AnimationClip().Scale("tick", (0, 2.2f), (0.35f, 1, Ease.OutBack)),
                    UsesUnscaledTime = true,
                }
            )
            .Hidden();

    /// <summary>Small stars that fly apart, whenever the piece appears.</summary>
    public static Node StarSpray() =>
        Group()
            .Having(
                new ParticleEmitter
                {
                    Sprites = [Gallery.Current["kit_sparkle"], Gallery.Current["icon_star"]],
                    Colors = [Color.White, Theme.Gold, Theme.Gold],
                    UsesUnscaledTime = true,
                    Delay = 0.06f,
                    Burst = 22,
                    Direction = (0, 360),
                    Speed = (700, 1500),
                    Drag = 4.5f,
                    Gravity = 160,
                    Lifetime = (0.7f, 1.2f),
                    Size = (22, 44),
                    Spin = (-200, 200),
                    SizeOverLife = [(0.5f, 1), (1, 0, Ease.InQuad)],
                }
            );
}
