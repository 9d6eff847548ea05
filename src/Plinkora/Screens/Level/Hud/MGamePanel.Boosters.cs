/*
 * Switches the booster buttons between the resting and the in-flight group, and times the pulse of
 * the resting ones. OnShowRecycleButton makes the switch and then keeps the resting group deaf to
 * touches for a moment. The pulse hangs on one frame counter, which PropAinmUpdate counts down and
 * ShowPropAimation sets anew. InitPropBtnComponents has to run first, as it fetches the groups and
 * fills the button array.
 */
namespace Plinkora.Screens.Level;

// The two groups of boosters, for resting and for flying balls, and the pulse of those in stock.
public sealed partial class MGamePanel
{
    public const string ShowInFlight = "obj_shootingshow";
    public const string HideInFlight = "obj_shootinghide";

    /// <summary>
    /// These slots must match the order in which InitPropBtnComponents fills the array.
    /// BackStepSlot also marks the end of the resting buttons, which take slots 0 to 4.
    /// </summary>
    private const int TempBallsSlot = 1;
    private const int BackStepSlot = 5;

    /// <summary>Keeps a tap meant for the recall button from buying the booster that appears in its place.</summary>
    private const float IdleDeafSeconds = 0.8f;

    private const int Stopped = -1;
    private const int FramesToFirstPulse = 60;
    private const int FramesToLatePulse = 180;
    private const int FramesBetweenPulses = 900;

    private CanvasGroup _idelCanvasGroup = null!;
    private CanvasGroup _shootCanvasGroup = null!;
    private Animator _shootAnim = null!;
    private MPropBtnComp[] _propBtnComps = [];
    private int _propAimCounter = Stopped;

    /// <summary>
    /// Before the array is filled, the smaller length gives an empty span, where a fixed 5 would
    /// throw an exception.
    /// </summary>
    private ReadOnlySpan<MPropBtnComp> IdleBoosters =>
        _propBtnComps.AsSpan(0, Math.Min(BackStepSlot, _propBtnComps.Length));

    /// <summary>The button of the booster with that key.</summary>
    public MPropBtnComp Booster(int key) => _propBtnComps.Single(button => button.Key == key);

    public void OnShowRecycleButton(bool shooting, bool[]? enableArray)
    {
        if (shooting)
            Change2ShowShootStatePropBtn();
        else
            Change2ShowIdelStatePropBtn();
        // Only an array of three with false in the middle switches this button off; null or
        // another length changes nothing. It has to follow the switch above, which makes the
        // resting buttons interactable again.
        if (enableArray is [_, false, _])
            _propBtnComps[TempBallsSlot].SetInteractable(false);

        // Comes after the switch, because EnableIdleBoosters has just set this to true.
        _idelCanvasGroup.BlocksPointer = false;
        // The "or" can only turn touches on: a panel that has closed in the meantime leaves the
        // value as it is.
        K.CallBackModule().AddCallBack(IdleDeafSeconds, _ => _idelCanvasGroup.BlocksPointer |= isOpened);
    }

    /// <summary>Makes the boosters in stock throb, a second apart.</summary>
    public void ShowPropAimation()
    {
        var delay = 0;
        foreach (var button in IdleBoosters)
        {
            // The delay grows only for buttons in stock. If just slots 0 and 3 are, they get
            // delays 0 and 1, with no gap for the empty ones.
            if (button.HasInventory())
                button.ShowScaleAnim(delay++);
        }
        _propAimCounter = FramesBetweenPulses;
    }

    public void BeginToShowPropAimation() => _propAimCounter = FramesToLatePulse;

    public void ImmediateToShowPropAimation() => _propAimCounter = FramesToFirstPulse;

    public void StopNextPropAimation() => _propAimCounter = Stopped;

    public void StopPropAimation()
    {
        foreach (var button in IdleBoosters)
            button.StopScaleAnim();
        StopNextPropAimation();
    }

    private void PropAinmUpdate()
    {
        // From 60, the pulse comes on the 60th call, and ShowPropAimation then sets 900 for the
        // next. Stopped is below zero, so it is not counted down.
        if (_propAimCounter > 0 && --_propAimCounter == 0)
            ShowPropAimation();
    }

    private void InitPropBtnComponents()
    {
        var (idle, inFlight) = (MV.idel_recttransform, MV.shooting_recttransform);
        _idelCanvasGroup = idle.Node.Require<CanvasGroup>();
        _shootCanvasGroup = inFlight.Node.Require<CanvasGroup>();
        _shootAnim = inFlight.Node.Require<Animator>();

        var rows = K.SheetData<PropbtnSheetData>();
        // The order matters: resting boosters first and the step back last, as the slot constants
        // expect.
        _propBtnComps =
        [
            new(rows.GetRowData(MPropBtnComp.ClickHitBlocks), idle),
            new(rows.GetRowData(MPropBtnComp.ClickAddTempBalls), idle),
            new(rows.GetRowData(MPropBtnComp.CrashLowest), idle),
            new(rows.GetRowData(MPropBtnComp.ChangeBlocks), idle),
            new(rows.GetRowData(MPropBtnComp.CancelDown), idle),
            new(rows.GetRowData(MPropBtnComp.ClickBackStep), inFlight),
        ];
    }

    private void ResetPropBtnOpenIdel()
    {
        EnableIdleBoosters();
        // Hides the in-flight group at once, without playing the hiding animation.
        _shootCanvasGroup.Alpha = 0;
    }

    private void Change2ShowShootStatePropBtn()
    {
        _propBtnComps[BackStepSlot].SetInteractable(true);
        _shootCanvasGroup.BlocksPointer = true;
        _shootAnim.Play(ShowInFlight);
    }

    private void Change2ShowIdelStatePropBtn()
    {
        // A group that is not showing would flash up only to fade.
        if (_shootAnim.CurrentState.Name == ShowInFlight)
            _shootAnim.Play(HideInFlight);
        // Moves touches to the resting group without waiting for the hiding animation to finish.
        EnableIdleBoosters();
    }

    private void EnableIdleBoosters()
    {
        _shootCanvasGroup.BlocksPointer = false;
        _idelCanvasGroup.BlocksPointer = true;
        foreach (var button in IdleBoosters)
            button.SetInteractable(true);
    }
}
