namespace Plinkora.Screens.Account;

/// <summary>The widgets of the player panel. In each row the label ends in 0 and its value in 1.</summary>
public sealed class MPlayerPanelView : KUIView
{
    public Button back_button = null!;
    public Image player_image = null!;
    public Label player_text = null!;
    public Label msg10_text = null!;
    public Label msg11_text = null!;
    public Label msg20_text = null!;
    public Label msg21_text = null!;
    public Label msg30_text = null!;
    public Label msg31_text = null!;
    public Label msg40_text = null!;
    public Label msg41_text = null!;
    public Button login_button = null!;
    public Label login_text = null!;
    public Label title_text = null!;
    public Label logintip_text = null!;
}
