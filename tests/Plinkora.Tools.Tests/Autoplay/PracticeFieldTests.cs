/*
 * Fires the same shots in the practice field and in a real headless game, and requires the same
 * cells, balls, score and launch point afterwards. The practice field is only of use to the
 * autoplayer if its forecast agrees with the game.
 */
using Plinkora.Content.Levels;
using Plinkora.Tools.Autoplay.Model;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Tests.Autoplay;

public class PracticeFieldTests
{
    private const string Layout = """
        9    9    9    .    9    9    9    9    9
        9/   .    .    .    o    .    -2-  9    \9
        .    (2)  9    .    .    .    .    .    .
        .    9    9    .    +    .    9\   .    |2|
        -    .    .    /9   .    9x2  .    |    9
        o    .    +1+  .    .    .    .    .    .
        .    .    .    .    .    .    .    .    .
        .    .    .    .    .    .    .    .    .
        """;

    [Fact]
    public void A_practice_shot_leaves_what_the_real_one_leaves()
    {
        // One practice field serves all the angles, so a shot that left something behind would
        // spoil the next.
        using var practice = new PracticeField();
        using var game = HeadlessGame.Launch();
        game.ReplaceLevel(1, Layout, balls: 3);
        game.EnterLevel(1);

        // Short flights: in a long one, each corner magnifies the rounding until the two part ways.
        foreach (var angle in new[] { 21, 32, 43, 65, 76, 98, 109, 120, 131, 153, 164 })
        {
            game.StartLevel(1);
            // The practice shot must come before PlayTurn, which changes the field that Board.Of
            // reads.
            var shot = practice.Try(Board.Of(game.Field), angle, new Random(1));
            game.PlayTurn(angle);

            var real = Board.Of(game.Field);
            // After its turn the real board has already moved down a line. The practice board has
            // not, so it is lowered here with an empty line put in.
            Assert.Equal(real.Cells, shot.Board.Lowered(new Cell[Board.Columns]).Cells);
            Assert.Equal((real.Balls, game.Field.blockMgr!.presentScore), (shot.Board.Balls, shot.Score));

            // The game notices a landing only at the end of a step.
            Assert.Equal(real.LaunchX, shot.Board.LaunchX, tolerance: 0.25f);
        }
    }
}
