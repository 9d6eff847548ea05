/*
 * Photographs the level map at three stages of progress, which ShowAfterWinning writes into the
 * archive without playing a level. Progress only grows, so the stages must run from few levels to
 * many.
 */
using Plinkora.Data;
using Plinkora.Screens.Meta;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens.Tours;

/// <summary>The level map of a new player, of one under way, and of one who has won every level.</summary>
public sealed class LevelMapTour : Tour
{
    public override void Run(Photographer photographer)
    {
        using var game = HeadlessGame.LaunchBare(photographer.Options);
        ShowAfterWinning(game, 0);
        photographer.Shoot<MChallengePanel>(game, "new");

        ShowAfterWinning(game, 47);
        photographer.Shoot<MChallengePanel>(game);
        Scroll(game, -3);
        photographer.Shoot<MChallengePanel>(game, "stars");
        // Adds to the earlier scroll, so the map has moved nine notches from where it opened.
        Scroll(game, -6);
        photographer.Shoot<MChallengePanel>(game, "locate");

        ShowAfterWinning(game, MM.MDataAssetModule().levelInfoDataList.Count);
        photographer.Shoot<MChallengePanel>(game, "all-won");
    }

    private static void ShowAfterWinning(HeadlessGame game, int levels)
    {
        var archive = MM.Archive();
        // Goes on where the last call stopped: after 0 the count is 1, so the call with 47 fills
        // levels 1 to 47 and the next begins at 48. No level's stars are added to the total twice.
        for (var level = archive.UnlockedStageCount; level <= levels; level++)
        {
            // Spreads one to three stars without chance: level 1 gets 2, level 3 gets 1 (9 % 7 is
            // 2) and level 7 gets 3.
            var stars = 3 - level * level % 7 % 3;
            archive.SetStageStarsByIndexToJson((uint)level, (uint)stars);
            archive.AddTempAllStarsCount(stars);
        }
        archive.UnlockedStageCount = levels + 1;
        // An open map is closed and two frames pass, so that it is built again from the new
        // archive.
        K.UIModule().ClosePanel<MChallengePanel>(direct: true);
        game.Step(2);
        game.Open<MChallengePanel>();
    }

    private static void Scroll(HeadlessGame game, float notches)
    {
        game.Wheel(Display.Size / 2, notches);
        game.StepSeconds(1);
    }
}
