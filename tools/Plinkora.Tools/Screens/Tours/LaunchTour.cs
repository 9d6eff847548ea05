/*
 * Catches the launch at its first step and partway through loading, then opens the second loading
 * panel by hand.
 */
using Plinkora.Screens.Common;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens.Tours;

/// <summary>The start screen and the two loading panels.</summary>
public sealed class LaunchTour : Tour
{
    public override void Run(Photographer photographer)
    {
        using var game = new HeadlessGame(photographer.Options);
        game.Step();
        photographer.Shoot(game, "start");

        // The machine is checked first, so the panel is not asked for until it exists. The rate
        // above 0.2 leaves some progress to see.
        game.StepUntil(() =>
            KEntry.instance?.gameMachine is not null && game.Panel<MFirstLoadingPanel>().showRate > 0.2f
        );
        photographer.Shoot<MFirstLoadingPanel>(game);

        game.FinishLaunch();
        game.Open<KOtherLoadingPanel>();
        photographer.Shoot<KOtherLoadingPanel>(game);
    }
}
