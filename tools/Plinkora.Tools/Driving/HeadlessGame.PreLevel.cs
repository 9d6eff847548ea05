using Plinkora.Playfield;
using Plinkora.Screens.Level;

namespace Plinkora.Tools.Driving;

// The screen between choosing a level and playing it.
public sealed partial class HeadlessGame
{
    /// <summary>Enters the level, and restarts it behind its pre-level screen.</summary>
    public MGameStartPanelView PreviewLevel(int number)
    {
        EnterLevel(number);
        Field.RestartFrom(LevelOrigin.Pause);
        return WaitFor<MGameStartPanel, MGameStartPanelView>();
    }

    /// <summary>Waits for the pre-level screen, and taps whichever play button it shows.</summary>
    public void PassPreLevel()
    {
        var view = WaitFor<MGameStartPanel, MGameStartPanelView>();
        Tap(view.play_button.Node.Active ? view.play_button : view.play2_button);
        WaitUntilClosed<MGameStartPanel>();
    }
}
