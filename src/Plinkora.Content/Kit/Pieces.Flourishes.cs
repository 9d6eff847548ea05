/*
 * Builds decorative nodes in two ways: tinted or turning icons, and empty groups that carry a
 * ParticleEmitter. The emitters take sprites from Gallery.Current, so a gallery must be set first;
 * its indexer also records each sprite as lent, which Repacking relies on. The turning icons and
 * the emitters use unscaled time and so keep moving while the game is frozen.
 */
using Plinkora.Content.Art;

namespace Plinkora.Content.Kit;

// What makes a moment feel like one.
public static partial class Pieces
{
    /// <summary>
    /// The strength travels as the colour's alpha. Tint replaces the graphic's whole colour, so
    /// tinting the result again discards the strength too.
    /// </summary>
    public static Node Glow(float size, Color color, float strength = 0.35f) =>
        Icon("kit_glow", size).Tint(color.WithAlpha(strength));

    /// <summary>Slowly turning golden rays, for behind a prize.</summary>
    public static Node Rays(float size) =>
        Icon("kit_rays", size).Tint(Theme.Gold.WithAlpha(0.22f)).Playing(Motions.Turn(seconds: 24));

    /// <summary>
    /// Each turn runs from 0 to -360 degrees, which look the same, so the loop shows no jump. A
    /// smaller number of seconds spins it faster.
    /// </summary>
    public static Node Spinner(float size = 96) => Icon("kit_spinner", size).Playing(Motions.Turn(seconds: 1.1f));

    /// <summary>Stars that twinkle here and there over an area.</summary>
    public static Node Sparkles(float width, float height) =>
        Group()
            .Having(
                new ParticleEmitter
                {
                    Sprites = [Gallery.Current["kit_sparkle"]],
                    Colors = [Color.White, Theme.Gold],
                    UsesUnscaledTime = true,
                    Burst = 1,
                    Rate = 5,
                    Rounds = 0,
                    Area = new Vector2(width, height),
                    Lifetime = (0.7f, 1.1f),
                    Size = (20, 44),
                    Spin = (-60, 60),
                    SizeOverLife = [(0, 0), (0.4f, 1, Ease.OutQuad), (1, 0, Ease.InQuad)],
                }
            );

    /// <summary>One burst of paper, thrown whenever the piece appears.</summary>
    public static Node Confetti(float delay = 0) =>
        Group()
            .Having(
                new ParticleEmitter
                {
                    Sprites = [Gallery.Current["kit_confetti"]],
                    Colors = Theme.Festive,
                    UsesUnscaledTime = true,
                    Delay = delay,
                    Burst = 90,
                    Area = new Vector2(160, 40),
                    Direction = (15, 165),
                    Speed = (400, 1500),
                    Gravity = 620,
                    Drag = 3,
                    Lifetime = (2.2f, 3.4f),
                    Size = (14, 22),
                    Rotation = (0, 360),
                    Spin = (-300, 300),
                    Flutter = (0.6f, 2),
                    ColorOverLife = [(0.75f, Color.White), (1, Color.Clear)],
                }
            );

    /// <summary>Paper that goes on drifting down over the screen's width.</summary>
    public static Node ConfettiRain() =>
        Confetti()
            .Set<ParticleEmitter>(rain =>
            {
                (rain.Burst, rain.Rate, rain.Rounds) = (0, 16, 0);
                // Paper starts along a line without height, not in Confetti's 160 by 40 area.
                // Whatever this block does not set, such as gravity, drag and size, stays as
                // Confetti gave it, so changes there reach the rain as well.
                rain.Area = new Vector2(Display.StandardSize.X, 0);
                (rain.Direction, rain.Speed, rain.Lifetime) = ((240, 300), (100, 500), (3, 4.5f));
            });
}
