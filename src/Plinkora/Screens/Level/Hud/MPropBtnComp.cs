/*
 * Shows one booster on a pooled button and keeps its label in step with the archive. The
 * constructor fills the widgets from the table row, picks the click handler by key and subscribes
 * to stock changes. From then on RefleshText switches between price and count whenever the archive
 * reports this booster.
 */
namespace Plinkora.Screens.Level;

/// <summary>The button of one booster, which shows its stock or, without any, its price.</summary>
public sealed partial class MPropBtnComp : KPoolUIComponent
{
    public const string Template = "btn_prop_comp";

    /// <summary>
    /// These keys match the table rows to their click handlers, and the index reported on use is
    /// counted from ChangeBlocks.
    /// </summary>
    public const int ChangeBlocks = Boosters.MakeBombs;
    public const int CrashLowest = Boosters.CrashRow;
    public const int CancelDown = Boosters.Freeze;
    public const int ClickHitBlocks = Boosters.HitAll;
    public const int ClickAddTempBalls = Boosters.ExtraBalls;
    public const int ClickBackStep = Boosters.StepBack;

    private const float PulseScale = 1.3f;
    private const float PulseSeconds = 0.1f;
    private const int PulseLoops = 6;

    private readonly PropbtnRowData _data;
    private readonly MBtnPropCompView MV;
    private readonly LayoutRect _imageRect;
    private Tween? _mTweener;

    /// <param name="data">Without a row the button stays hidden.</param>
    public MPropBtnComp(PropbtnRowData? data, LayoutRect parent)
        : base(Template, parent.Node)
    {
        MV = RequireView<MBtnPropCompView>();
        _imageRect = MV.use_button.Node.Require<LayoutRect>();
        // An empty row stands in for a missing one, so the lines below need no null checks.
        _data = data ?? new PropbtnRowData();
        MV.Node.Active = data is not null;
        recttransform!.AnchoredPosition = _data.anrposition;
        MV.use_button.Image!.Sprite = GameSprites.Get(_data.picname);
        MV.price_text.Text = KTools.NumberText(_data.price);
        MV.use_button.Clicked += ChooseAnOnClickEvent();
        // The event reports only later changes, so the present stock is read once here.
        RefleshText(MM.Archive().GetPropBtnCount(Key));
        MM.Archive().onUpdatePropBtnCount += RefleshText;
    }

    public int Key => _data.key;

    public bool HasInventory() => MM.Archive().GetPropBtnCount(Key) > 0;

    public void SetInteractable(bool interactable) => MV.use_button.Interactable = interactable;

    /// <summary>
    /// Runs on unscaled time, so the pulse keeps moving while game time is stopped.
    /// </summary>
    public void ShowScaleAnim(float delay) =>
        _mTweener = Tweens.Scale(
            _imageRect.Node,
            new Vector2(PulseScale),
            PulseSeconds,
            PulseLoops,
            delay,
            unscaledTime: true
        );

    public void StopScaleAnim()
    {
        _mTweener?.Kill();
        // Killing the tween can leave the image at a size between 1 and 1.3, so the scale is put
        // back by hand.
        _imageRect.Node.LocalScale = Vector2.One;
    }

    public override void DoDestroy()
    {
        base.DoDestroy();
        MV.use_button.ClearListeners();
    }

    private void RefleshText(int count, int key)
    {
        // The archive reports every booster through one event, so changes to other keys are
        // dropped, as are calls after this button is destroyed.
        if (!isDestroyed && key == Key)
            RefleshText(count);
    }

    private void RefleshText(int count)
    {
        // Price tag and count exclude each other: a stock of 0 shows the price, a stock of 3 shows
        // the count.
        MV.price_text.Node.Parent!.Active = count <= 0;
        MV.count_text.Node.Active = count > 0;
        MV.count_text.Text = "X " + KTools.NumberText(count);
    }
}
