namespace Plinkora.Screens.Common;

/// <summary>The widgets of a screen that leads to the shop and the free gifts.</summary>
public abstract class MGiftBoxPanelView : KUIView
{
    public Button shop_button = null!;
    public Button giftbox_button = null!;
    public Image gredp_image = null!;
}

/// <summary>A screen whose free-gift button carries a red dot while a gift can be collected.</summary>
public abstract class MGiftBoxPanel<TView>(string templateName) : MPanel(templateName)
    where TView : MGiftBoxPanelView
{
    protected TView MV { get; private set; } = null!;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<TView>();
        RegisterMFGGiftIsReady();
    }

    public override void DoDestroy()
    {
        UnRegisterMFGGiftIsReady();
        base.DoDestroy();
    }

    public void ShowMFGGiftRedpoint() => NotifyGiftRedpoint(MM.MDataAssetModule().CheckGiftIsReady());

    public void HideMFGGiftRedpoint() => NotifyGiftRedpoint(false);

    public void NotifyGiftRedpoint(bool ready) => MV.gredp_image.Node.Active = ready;

    private void RegisterMFGGiftIsReady() => MM.MDataAssetModule().OnGiftIsReady += NotifyGiftRedpoint;

    private void UnRegisterMFGGiftIsReady() => K.FindModule<MDataAssetModule>()?.OnGiftIsReady -= NotifyGiftRedpoint;
}
