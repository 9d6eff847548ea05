using Kavrin.Engine.Hosting.Headless;
using Plinkora.Content.Levels;
using Plinkora.Data;
using Plinkora.Tools.Autoplay.Model;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Autoplay;

/// <summary>How one level went. A lost level has no stars.</summary>
/// <param name="Seconds">What a person would have needed, aiming included.</param>
public sealed record Outcome(int Level, int Turns, int Score, int Stars, double Seconds)
{
    public bool IsWon => Stars > 0;
}

/// <summary>Plays a level of the real game by pointer, without boosters or revive.</summary>
public static class RealGame
{
    public const int AimingSeconds = 4;

    /// <summary>The number of levels that the game ships with.</summary>
    public static int CountLevels()
    {
        using var game = HeadlessGame.Launch();
        return MM.MDataAssetModule().levelInfoDataList.Count;
    }

    /// <summary>Each level gets a new game, so that its outcome does not depend on what else is played.</summary>
    /// <param name="draft">A level to play in place of the one that the game ships with.</param>
    public static Outcome Play(int number, Skill skill, int seed, LevelFile? draft = null)
    {
        using var practice = new PracticeField();
        using var game = HeadlessGame.Launch(new HeadlessOptions { RandomSeed = seed });
        var place = Math.Min(number, MM.MDataAssetModule().levelInfoDataList.Count);
        if (draft is not null)
            game.ReplaceLevel(place, draft.Grid, draft.BallCount, draft.BestScore);
        game.EnterLevel(place);

        var player = Player.Of(skill, practice, number, seed);
        var start = Clock.UnscaledTime;
        var turns = 0;
        for (; !game.IsLevelOver && !game.Field.isFailing; turns++)
            game.PlayTurn(player.Aim(Board.Of(game.Field)));

        return new Outcome(
            number,
            turns,
            game.Field.blockMgr!.presentScore,
            MM.Archive().GetStageStarsByIndexFormJson(place),
            Clock.UnscaledTime - start + turns * AimingSeconds
        );
    }
}
