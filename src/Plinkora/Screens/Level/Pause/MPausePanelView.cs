/*
 * Holds the widgets that MPausePanel fetches with RequireView, wires in DoStart and clears on
 * destruction.
 */
namespace Plinkora.Screens.Level;

/// <summary>The widgets of the pause screen.</summary>
public sealed class MPausePanelView : KUIView
{
    public Label pause_text = null!;
    public Button home_button = null!;
    public Button sound_button = null!;
    public Button restart_button = null!;
    public Button continue_button = null!;
}
