namespace Plinkora.Screens.Meta;

/// <summary>The widgets of the shop.</summary>
public sealed class MShopPanelView : KUIView
{
    public Label title_text = null!;
    public Button back_button = null!;
    public Label diamond_text = null!;
    public Button moneyshop_button = null!;
    public Label moneyshop_text = null!;
    public Button skinshop_button = null!;
    public Label skinshop_text = null!;
    public ScrollView money_scrollrect = null!;
    public ScrollView skin_scrollrect = null!;
    public LayoutRect selectskin_recttransform = null!;
}

/// <summary>The widgets of one skin in the shop. The price is a child of its diamond.</summary>
public sealed class MShopItemCompView : KUIView
{
    public Image ball_image = null!;
    public Button select_button = null!;
    public Image gems_image = null!;
    public Label gems_text = null!;
    public Label use_text = null!;
}
