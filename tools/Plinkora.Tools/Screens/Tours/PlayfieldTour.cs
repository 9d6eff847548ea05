/*
 * Replaces level 1 with a layout of its own and photographs the playfield through one turn. All
 * pictures go by plain names, since the subject is the field and not a panel.
 */
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens.Tours;

/// <summary>The bare playfield with every block and prop: aimed at, under fire, and with balls being added.</summary>
public sealed class PlayfieldTour : Tour
{
    /// <summary>
    /// Nine rows of nine cells, padded so that the columns line up for the reader.
    /// </summary>
    private const string Layout = """
        1     7    24    99   250  999x2 40    12   3
        /125  18\  \120  64/  .    -300- |45|  +250+ (8)
        /7    5\   \9    3/   .    .     .     .    .
        -     |    +     .    *    .     o     o    .
        .     2    2     .    .    .     (1)   4    4
        .     .    .     .    .    .     .     .    .
        .     .    .     .    .    .     .     .    .
        .     .    .     .    .    .     .     .    .
        .     .    .     .    .    .     .     .    .
        """;

    public override void Run(Photographer photographer)
    {
        using var game = HeadlessGame.Launch(photographer.Options);
        // Must come before StartLevel, which would otherwise begin the level with its usual
        // blocks.
        game.ReplaceLevel(1, Layout, balls: 30);
        game.StartLevel(1);
        game.Aim(33);
        photographer.Shoot(game, "playfield-aiming");

        game.Shoot(66);
        // The first score shows that the balls have begun to hit, and eight more frames let the
        // blast develop.
        game.StepUntil(() => game.Field.blockMgr!.presentScore > 0);
        game.Step(8);
        photographer.Shoot(game, "playfield-blast");
        game.StepSeconds(1);
        photographer.Shoot(game, "playfield-flight");

        game.FinishTurn();
        // The balls are added after the turn has ended, and 0.4 seconds later they are caught
        // while still gathering.
        game.Field.Deal2AddTempBalls(count: 20, turns: 1);
        game.StepSeconds(0.4);
        photographer.Shoot(game, "playfield-gathering");
    }
}
