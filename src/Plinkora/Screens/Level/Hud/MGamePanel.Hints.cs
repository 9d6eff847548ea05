namespace Plinkora.Screens.Level;

// The freeze tip and the aim guide.
public sealed partial class MGamePanel
{
    public const string ShowFreezeTip = "obj_showtimeprop";
    public const string HideFreezeTip = "obj_hidetimeprop";

    /// <summary>From this many level starts on, the aim guide waits until the player hesitates.</summary>
    private const int StartsWithoutGuide = 2;

    /// <summary>Where the freeze tip waits, out of sight.</summary>
    public static readonly Vector2 ParkedTip = new(700, -90);

    private Animator _anim_timeprop = null!;

    public void ShowTimePropTips()
    {
        ParkFreezeTip();
        MV.timeprop_text.Node.Active = true;
        _anim_timeprop.Play(ShowFreezeTip);
    }

    public void HideTimePropTips()
    {
        if (MV is { timeprop_text.Node.Active: true })
            _anim_timeprop.SwitchTo(HideFreezeTip);
    }

    public void OpenGuideAnim() => MV?.guidehelp_recttransform.Node.Active = true;

    public void CloseGuideAnim() => MV?.guidehelp_recttransform.Node.Active = false;

    private void InitAnimationObjComponent()
    {
        CloseGuideAnim();
        _anim_timeprop = MV.timeprop_text.Node.Require<Animator>();
        ParkFreezeTip();
        MV.timeprop_text.Text = KTools.GetLanguageText(TextKeys.BlocksFrozen);
    }

    private void Deal2SetAnimationObjActive()
    {
        MV.addSpeed_image.Node.Active = false;
        CloseGuideAnim();
        ParkFreezeTip();
        MV.timeprop_text.Node.Active = true;
    }

    private void ParkFreezeTip() => MV.timeprop_text.Layout.AnchoredPosition = ParkedTip;
}
