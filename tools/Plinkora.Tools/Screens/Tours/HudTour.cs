/*
 * Photographs the home screen, then follows one turn on level 19 from the frozen field through the
 * flight of the balls to the next aim. After that the ball count is shown at three places along
 * the floor, and a second game with a wide screen ends the tour. Each stage starts from the state
 * the last one left, so the steps can't be reordered freely.
 */
using Plinkora.Data;
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;
using Plinkora.Tables;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens.Tours;

/// <summary>The home screen, and the heads-up display through a turn.</summary>
public sealed class HudTour : Tour
{
    public override void Run(Photographer photographer)
    {
        using var game = HeadlessGame.Launch(photographer.Options);
        photographer.Shoot<MHomePanel>(game);

        game.EnterLevel();
        game.StepUntil(() => game.Hud.guidehelp_recttransform.Node.Active);
        game.StepSeconds(1.3);
        photographer.Shoot<MGamePanel>(game, "guide");

        game.StartLevel(19);
        game.PassTurn();
        // The booster is used only once this button takes presses again after the passed turn.
        game.StepUntil(() => game.Hud.fvideop_button.Interactable);
        game.UseBooster(Boosters.Freeze);
        game.StepSeconds(0.5);
        photographer.Shoot<MGamePanel>(game, "frozen");

        // This Shoot belongs to the game and fires the balls, while the photographer's takes the
        // pictures.
        game.Shoot(14);
        game.StepSeconds(0.9);
        photographer.Shoot<MGamePanel>(game, "in-flight");

        // The second condition ends the wait if the turn is over before the speed-up image shows,
        // and the picture is then taken without it.
        game.StepUntil(() => game.Hud.addSpeed_image.Node.Active || game.Field.isReady);
        photographer.Shoot<MGamePanel>(game, "fast");

        game.FinishTurn();
        game.StepSeconds(1);
        game.Aim(120);
        photographer.Shoot<MGamePanel>(game, "aiming");

        // The ball count at both walls and in the middle. A drag let go under the playfield shoots nothing.
        foreach (
            var (place, x, angle) in new[]
            {
                ("left-wall", -3.55f, 60f),
                ("middle", 0, 120),
                ("right-wall", 3.55f, 120),
            }
        )
        {
            // Ends the drag that the last Aim left held, so that the next Aim starts a new one.
            game.MoveTo(new Vector2(Display.StandardSize.X / 2, 2));
            game.Release();
            // Passes the present number of balls back in, so only their place changes.
            game.Field.ballMgr.RestartGame(game.Field.ballMgr.ballsCount, x);
            game.Aim(angle);
            photographer.Shoot<MGamePanel>(game, $"aiming-{place}");
        }

        // A wide screen gets bars beside the playfield.
        using var wide = HeadlessGame.Launch(photographer.Options with { ScreenSize = new Vector2(960, 1280) });
        wide.EnterLevel();
        MM.Archive().AddCurrency(12_000);
        wide.StepUntil(() => wide.Hud.guidehelp_recttransform.Node.Active);
        wide.StepSeconds(2.7);
        photographer.Shoot<MGamePanel>(wide, "wide");
    }
}
