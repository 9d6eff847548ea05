using Kavrin.Engine.Hosting.Headless;

namespace Plinkora.Tools.Driving;

public sealed partial class HeadlessGame
{
    /// <summary>Launches the game and closes whatever the launch opens, to try one panel by itself.</summary>
    public static HeadlessGame LaunchBare(HeadlessOptions? options = null)
    {
        var game = new HeadlessGame(options);
        game.FinishLaunchBare();
        return game;
    }

    public void FinishLaunchBare()
    {
        FinishLaunch();
        StepSeconds(1);
        K.UIModule().ClosePanel([], except: true);
        Step(2);
    }
}
