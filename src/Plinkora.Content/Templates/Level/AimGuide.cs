/*
 * Builds the looping aiming lesson shown over the playfield. Build nests the dotted line and the
 * flying shot in the guide ball, puts the finger beside them, and hands line, finger and ball to a
 * GuideHelp2Anim on the guide's root. Lesson animates these nodes by path, timed by the constants
 * below.
 */
using Plinkora.Screens.Level;

namespace Plinkora.Content.Templates.Level;

/// <summary>A finger that presses, drags the aim line about and lets go, upon which a ball flies along the line.</summary>
public static class AimGuide
{
    /// <summary>
    /// Dots are numbered from 1, so they stand 20 to 320 above the ball's middle and none lies on
    /// it.
    /// </summary>
    private const int Dots = 16;
    private const float DotSpacing = 20;

    // The moments of one round, in seconds.
    private const float Press = 0.45f;
    private const float Turn = 1.5f;
    private const float Arrive = 2.2f;
    private const float Release = 2.5f;
    private const float Gone = 3.1f;
    /// <summary>
    /// Leaves 0.4 seconds after Gone, with finger and shot faded out, before the round repeats.
    /// </summary>
    private const float Round = 3.5f;

    public static Node Build(MGamePanelView view)
    {
        var aim = new GuideHelp2Anim();
        var line = Group(Group(Enumerable.Range(1, Dots).Select(Dot)).Grouped().Named("dots"), Shot());
        var finger = Group(
            Icon("kit_ring", 72).Named("ring"),
            Picture("img_finger").Pivot(0.375f, 0.96f).Named("hand")
        );
        line.As(out aim.guideline);
        finger.Grouped().As(out aim.guidefiger);
        // The line hangs under the ball, so it starts from the ball's place and its path in Lesson
        // begins with guideball_image.
        var ball = PlayfieldFrame.GuideBall(view).With(line);
        aim.guideball = ball.Layout;
        return PlayfieldFrame.Guide(view, ball, finger).Having(aim).Playing(Lesson()).Hidden();
    }

    private static Node Dot(int number) => Disc(7, Theme.Text.WithAlpha(0.7f)).At(0, number * DotSpacing);

    private static Node Shot() => Disc(PlayfieldFrame.BallSize, Theme.Text).Named("shot");

    /// <summary>
    /// The clip moves the finger but has no track that turns the line. The shot's Y is local to the
    /// line, so it flies along it at whatever angle the line has: from 0 to 1.3 * 16 * 20 = 416 in
    /// 0.6 seconds, past the last dot.
    /// </summary>
    private static AnimationClip Lesson()
    {
        // Must match the node names: the first two parts repeat the fields bound by As, while
        // dots, shot, ring and hand come from Named.
        const string line = "guideball_image/guideline";
        return new AnimationClip()
            .Position(
                "guidefiger",
                (Press, new Vector2(-170, 250)),
                (Turn, new Vector2(190, 250), Ease.InOutSine),
                (Arrive, new Vector2(90, 290), Ease.InOutSine)
            )
            .Alpha("guidefiger", (0, 0), (0.2f, 1), (Release + 0.2f, 1), (Gone, 0))
            .Scale("guidefiger/hand", (0.2f, 1.15f), (Press, 0.9f), (Release, 0.9f), (Release + 0.15f, 1.15f))
            .Scale(
                "guidefiger/ring",
                (Press - 0.1f, 0),
                (Press + 0.1f, 0.8f, Ease.OutBack),
                (Release, 0.8f),
                (Gone, 1.6f)
            )
            .Alpha("guidefiger/ring", (Release, 0.6f), (Release + 0.3f, 0))
            .Alpha($"{line}/dots", (Press - 0.05f, 0), (Press + 0.1f, 1), (Release, 1), (Release + 0.1f, 0))
            .Y($"{line}/shot", (Release, 0), (Gone, 1.3f * Dots * DotSpacing))
            .Alpha($"{line}/shot", (Release - 0.01f, 0), (Release, 0.9f), (Gone - 0.2f, 0.9f), (Gone, 0))
            .Looping(every: Round);
    }
}
