/*
 * Runs one cell of the free gifts, from waiting through ready to collected. The state isn't stored
 * here: RefleshMessageSelf derives it from the archive's watched count and received track, and
 * MFreeGiftPanel calls it when either may have changed. A tap on a ready cell pays the gift,
 * records it and redraws.
 */
namespace Plinkora.Screens.Meta;

/// <summary>One free gift: waiting for its videos, ready, or collected.</summary>
public sealed partial class MFreeGiftDayComp : KPoolUIComponent
{
    public const string Template = "freeg_comp";
    public const int TypeDiamond = 1;
    public const int TypeBall = 2;

    /// <summary>The diamonds given in place of a skin that cannot be.</summary>
    public const int BallPrice = 200;

    /// <summary>
    /// Smaller keys stand for no skin, such as the 0 of a missing entry or the panel's -999.
    /// </summary>
    private const int LowestBallKey = 100;

    private static readonly Color32 White = new(255, 255, 255, 255);
    private static readonly Color32 WaitingArrow = new(128, 128, 128, 255);
    private static readonly Color32 ReadyButton = new(63, 167, 200, 255);

    // A taken gift's button keeps its own colours rather than dimming like a button out of order, so that it reads
    // as done.
    private static readonly Color32 CollectedButton = new(33, 93, 113, 255);
    private static readonly Color32 CollectedText = new(177, 198, 205, 255);

    private readonly MFreeGiftCompView MV;
    private readonly FreegiftdayRowData _rowData;
    private readonly int _ballkey;
    private readonly int _index;

    public MFreeGiftDayComp(int index, int ballkey, FreegiftdayRowData row, Node parent)
        : base(Template, parent)
    {
        MV = RequireView<MFreeGiftCompView>();
        (_rowData, _ballkey, _index) = (row, ballkey, index);
        recttransform!.AnchoredPosition = row.position;
        // Gift reads the row and the ball key, so the fields must be assigned before this point.
        SetImageAndSize(Gift.ItemId);
        SetCoreText(Gift.ItemId, Gift.Count);
        SetBgImage(Gift.ItemId);
        MV.got_button.Clicked += CollectReward;
        SetScale(index);
        SetArrowImageDirection();
        RefleshMessageSelf();
    }

    /// <summary>
    /// The gift as shown and paid. A ball row with key -999 becomes 200 diamonds here, so picture,
    /// text and payment agree.
    /// </summary>
    private (int ItemId, int Count) Gift =>
        _rowData.ItemId == TypeBall && _ballkey < LowestBallKey
            ? (TypeDiamond, BallPrice)
            : (_rowData.ItemId, _rowData.ItemCount);

    /// <summary>
    /// An index that the track doesn't hold counts as not collected.
    /// </summary>
    private bool IsCollected => MM.Archive().MFGReceivedTrack.ElementAtOrDefault(_index) > 0;

    /// <summary>
    /// The bar and its text are hidden and moved through the parent of progress_image, which must
    /// exist and carry a LayoutRect.
    /// </summary>
    private LayoutRect ProgressGroup => MV.progress_image.Node.Parent!.Require<LayoutRect>();

    public void RefleshMessageSelf()
    {
        var (watched, isCollected) = (MM.Archive().MFGWatchedTrack, IsCollected);
        // With 3 videos required, 2 watched means waiting and 3 means ready. A collected gift
        // never goes back to waiting, whatever the count.
        var isWaiting = !isCollected && watched < _rowData.requestCount;
        ProgressGroup.Node.Active = isWaiting;
        MV.got_button.Node.Active = !isWaiting;
        MV.got_animation.Node.Active = isCollected;
        MV.arrow_image.Color = isWaiting ? WaitingArrow : White;
        if (isWaiting)
        {
            // Without the cast, integer division would keep the bar at 0 for the whole wait; 2 of
            // 3 fills it to about 0.67.
            MV.progress_image.FillAmount = (float)watched / _rowData.requestCount;
            MV.progress_text.Text = KTools.NumberText(watched) + "/" + KTools.NumberText(_rowData.requestCount);
            return;
        }
        MV.got_button.Show(isCollected ? CollectedButton : ReadyButton, takesTaps: !isCollected);
        MV.got_text.Text = KTools.GetLanguageText(isCollected ? TextKeys.Collected : TextKeys.Collect);
        MV.got_text.Color = isCollected ? CollectedText : White;
    }

    public override void DoDestroy()
    {
        MV.got_button.Clicked -= CollectReward;
        // Index 0 has the ordinary scale and offsets, so a cell that served as the last gift is
        // returned at normal size.
        SetScale(index: 0);
        base.DoDestroy();
    }

    private static bool IsBooster(int itemID) => itemID is >= Boosters.MakeBombs and <= Boosters.StepBack;

    /// <summary>
    /// The check on the archive keeps a repeated tap from paying twice. The gift is recorded before
    /// the redraw, which would otherwise still show it as ready.
    /// </summary>
    private void CollectReward()
    {
        if (!IsCollected)
        {
            CollectRewardByID(Gift.ItemId, Gift.Count);
            MM.Archive().SetMFGReceivedTrack(_index, 1);
            MV.got_animation.Play();
        }
        RefleshMessageSelf();
    }

    private void CollectRewardByID(int itemID, int count)
    {
        var archive = MM.Archive();
        switch (itemID)
        {
            case TypeDiamond:
                archive.AddCurrency(count);
                Traces.DiamondsGained(DiamondSource.FreeGift, count);
                Rewards.ShowDiamonds(count);
                break;
            // Try2UnlockBall decides between two cases: if it refuses, the plain TypeBall case
            // below pays 200 diamonds instead. That case has to stay after this one.
            case TypeBall when archive.Try2UnlockBall(_ballkey):
                Rewards.ShowSkin(_ballkey);
                break;
            case TypeBall:
                CollectRewardByID(TypeDiamond, BallPrice);
                break;
            case var _ when IsBooster(itemID):
                // The stock after the addition, kept for the trace.
                var stock = archive.AddPropBtnCount(count, itemID);
                Rewards.ShowBooster(itemID);
                Traces.BoosterGained(BoosterSource.FreeGift, itemID, count, stock);
                break;
        }
    }
}
