using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;

namespace Plinkora.Tools.Driving;

// The home screen and the heads-up display.
public sealed partial class HeadlessGame
{
    public MHomePanelView Home => Panel<MHomePanel>().GetView<MHomePanelView>()!;

    public MGamePanelView Hud => Panel<MGamePanel>().GetView<MGamePanelView>()!;

    /// <summary>Goes from the home screen to the heads-up display without a shot, by letting go outside the playfield.</summary>
    public MGamePanelView EnterLevel()
    {
        WaitFor<MHomePanel>();
        Drag(PointerRouter.ScreenPositionOf(Home.empty_button), Vector2.Zero, frames: 2);
        return WaitFor<MGamePanel, MGamePanelView>();
    }

    public MBtnPropCompView Booster(int key) => Panel<MGamePanel>().Booster(key).GetView<MBtnPropCompView>()!;

    /// <summary>Taps a booster as soon as a tap reaches it.</summary>
    public void UseBooster(int key)
    {
        var button = Booster(key).use_button;
        StepUntil(() => PointerRouter.Reaches(button), maxFrames: 120, $"booster {key} can be tapped");
        Tap(button);
    }
}
