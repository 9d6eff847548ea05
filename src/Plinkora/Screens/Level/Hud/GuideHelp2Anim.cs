namespace Plinkora.Screens.Level;

/// <summary>Keeps the aim guide's line pointing from its ball at the finger, which a clip moves.</summary>
public sealed class GuideHelp2Anim : Component
{
    public LayoutRect guidefiger = null!;
    public LayoutRect guideline = null!;
    public LayoutRect guideball = null!;

    /// <summary>The angle that a real drag to that offset would aim at.</summary>
    public static float Deal2CheckAngle(Vector2 sub) => BallMgr.Deal2CheckAngle(sub);

    protected override void OnLateUpdate() =>
        guideline.Node.LocalRotation = Deal2CheckAngle(guidefiger.AnchoredPosition - guideball.AnchoredPosition) - 90;
}
