namespace Plinkora.Content.Kit;

/// <summary>The clips that many templates share.</summary>
public static class Motions
{
    public static AnimationClip Turn(float seconds) =>
        new AnimationClip().Rotation("", (0, 0), (seconds, -360)).Looping();

    /// <summary>Grows from nothing with an overshoot.</summary>
    public static AnimationClip PopIn(float delay = 0) =>
        new AnimationClip().Scale("", (delay, 0), (delay + 0.3f, 1, Ease.OutBack));

    /// <summary>How a card comes when no panel's clip brings it.</summary>
    public static AnimationClip Appear() =>
        new AnimationClip().Scale("", (0, 0.86f), (Theme.PanelSeconds, 1, Ease.OutBack));

    /// <summary>A bigger entrance than <see cref="PopIn"/>: well past its size and back.</summary>
    public static AnimationClip Bounce() =>
        new AnimationClip().Scale(
            "",
            (0, 0),
            (0.2f, 1.3f, Ease.OutQuad),
            (0.34f, 0.92f, Ease.InOutSine),
            (0.48f, 1, Ease.InOutSine)
        );

    /// <summary>Spreads and fades, once.</summary>
    public static AnimationClip Ripple() =>
        new AnimationClip()
            .Scale("", (0, 0.2f), (0.45f, 2.2f, Ease.OutQuad))
            .Alpha("", (0, 0.9f), (0.45f, 0, Ease.OutQuad));

    /// <summary>Drifts gently up and down.</summary>
    public static AnimationClip Float() =>
        new AnimationClip().Y("", (0, -6), (1.1f, 6, Ease.InOutSine), (2.2f, -6, Ease.InOutSine)).Looping();

    /// <summary>A slow swell that draws the eye.</summary>
    public static AnimationClip Breathe(float scale = 1.05f) =>
        new AnimationClip().Scale("", (0, 1), (0.7f, scale, Ease.InOutSine), (1.4f, 1, Ease.InOutSine)).Looping();

    /// <summary>How a panel comes and goes unless its template says otherwise: it fades, and its card pops.</summary>
    public static AnimatorController Panel()
    {
        const float end = Theme.PanelSeconds;
        var opening = new AnimationClip()
            .Alpha("", (0, 0), (end, 1, Ease.OutQuad))
            .Scale("card", (0, 0.86f), (end, 1, Ease.OutBack));
        var closing = new AnimationClip()
            .Alpha("", (0, 1), (end, 0, Ease.InQuad))
            .Scale("card", (0, 1), (end, 0.92f, Ease.InQuad));
        return new AnimatorController()
            .State("opening", opening)
            .State("opened", opening.LastPose())
            .State("closing", closing)
            .State("closed", closing.LastPose());
    }
}
