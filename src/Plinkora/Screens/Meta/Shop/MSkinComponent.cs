/*
 * Draws one skin of the shop's grid and handles buying and choosing it. RefleshCompMessage stores
 * a row, reads from the archive whether the skin is owned, and lets ChangeItemState pick the price
 * or caption and the button's colour. A tap first tries to buy a locked skin; an owned one is then
 * put in use, and the panel moves its marker and redraws the showing cells. itemShopState keeps
 * the ownership between redraws, so Buy has to update it itself.
 */
namespace Plinkora.Screens.Meta;

/// <summary>Whether the player owns a skin.</summary>
public enum MShopState
{
    isLocked,
    unLocked,
}

/// <summary>One skin in the shop. A tap buys it unless it is owned, and puts it in use.</summary>
public sealed class MSkinComponent : KPoolUIComponent, IEndlessScrollComp<BallRowData>
{
    public const string Template = "item_shop_component";

    private static readonly Color32 OnSale = new(72, 179, 144, 255);
    private static readonly Color32 Owned = new(62, 167, 204, 255);
    private static readonly Color32 InUse = new(253, 165, 63, 255);

    private readonly MShopItemCompView MV;
    /// <summary>
    /// Taps and the marker go through the panel, so a cell works only if the shop panel can be
    /// found when the cell is built.
    /// </summary>
    private readonly MShopPanel _shopPanel = K.Panel<MShopPanel>()!;
    private readonly Image _select_image;
    private BallRowData _ballRowData;

    public MSkinComponent(BallRowData brd, LayoutRect parent)
        : base(Template, parent.Node)
    {
        MV = RequireView<MShopItemCompView>();
        _ballRowData = brd;
        _select_image = MV.select_button.Image!;
        // DoDestroy leaves the listeners on, so a node that served an earlier cell could still
        // carry its handler, and one tap would act for both.
        MV.select_button.ClearListeners();
        MV.select_button.Clicked += OnSelected;
        RefleshCompMessage(brd);
    }

    public MShopState itemShopState { get; private set; }

    private int _key => _ballRowData.key;

    private int _price => _ballRowData.price;

    public void HideCompSelf() => MV.Node.Active = false;

    public void RefleshCompMessage(BallRowData message)
    {
        MV.Node.Active = true;
        _ballRowData = message;
        RefleshMessageSelf();
    }

    public void RefleshMessageSelf()
    {
        MV.ball_image.Sprite = GameSprites.Skin(_ballRowData);
        itemShopState = MM.Archive().IsUnlockedBall(_key) ? MShopState.unLocked : MShopState.isLocked;
        ChangeItemState();
    }

    public void UpdateItemState() => RefleshCompMessage(_ballRowData);

    public void ChangeItemState()
    {
        var isOwned = itemShopState == MShopState.unLocked;
        MV.gems_image.Node.Active = !isOwned;
        MV.use_text.Node.Active = isOwned;
        if (!isOwned)
        {
            MV.gems_text.Text = KTools.NumberText(_price);
            _select_image.Color = OnSale;
            return;
        }

        // Only the cell of the skin in use moves the marker, so it follows that skin whenever its
        // cell is redrawn.
        var isInUse = _key == MM.Archive().PrecentBallKey;
        if (isInUse)
            _shopPanel.SelectedItem(recttransform!);
        _select_image.Color = isInUse ? InUse : Owned;
        MV.use_text.Text = KTools.GetLanguageText(isInUse ? TextKeys.SkinInUse : TextKeys.SkinOwned);
    }

    public void OnSelected()
    {
        _shopPanel.OnNoMistake();
        Feedback.Click();
        if (itemShopState == MShopState.isLocked)
            Buy();
        // Asked a second time because Buy changes the state only on success. With a price of 50
        // and a balance of 30 the skin is still locked here, and the skin in use stays as it was.
        if (itemShopState == MShopState.isLocked)
        {
            ChangeItemState();
            return;
        }
        // Must be set before the other cells are redrawn, since each compares its own key with
        // this one to choose its colour and caption.
        MM.Archive().PrecentBallKey = _key;
        _shopPanel.SelectedItem(recttransform!);
        _shopPanel.RefleshOtherSkins();
    }

    public override void DoDestroy()
    {
        MV.Node.Active = true;
        itemShopState = MShopState.isLocked;
        base.DoDestroy();
    }

    private void Buy()
    {
        var archive = MM.Archive();
        if (!archive.CheckCanCostCurrency(_price))
        {
            Tips.NotEnoughDiamonds();
            Log.Info("<color=green> 抱歉，你金币不够！ </color>");
            return;
        }
        // Unlocking comes before paying, so a refused unlock costs the player nothing.
        if (!archive.Try2UnlockBall(_key))
            return;

        // OnSelected reads this right after Buy returns, and goes on to put the new skin in use.
        itemShopState = MShopState.unLocked;
        archive.ReduceCurrency(_price);
        Traces.DiamondsSpent(DiamondSource.SkinBought, _price);
        MGAEvent.SinkSkin(_price, Traces.Text(_key));
        MGAEvent.DSSKin(Traces.Text(_key));
        Rewards.ShowSkin(_key);
        MM.MTaskModule().GetTask<MUnlockSkinTask>()?.AddTaskProcess(1);
    }
}
