/*
 * Uses the boosters on prepared fields and checks their effect on blocks, balls, score and the
 * saved step. The Deal2 methods are called on Field directly, between turns, during a shot or
 * while the lines move. Several tests then take a back step or quit and launch again, which shows
 * whether the effect was saved and not merely displayed.
 */
using Plinkora.Playfield;

namespace Plinkora.Tests.Playfield;

public sealed class BoosterTests : PlayfieldTest
{
    private const string Stairs = """
        . . . . . . . . 250
        . . . . . . . 7 .
        . . . . . . . . .
        1 8 . . . . . . .
        """;

    [Fact]
    public void Up_to_three_blocks_become_bombs_of_one()
    {
        Play("5 . 6 . . . . . .");
        Assert.True(Field.Deal2ChangeBlocksToBoomBlock());
        AssertField("+1+ . -1- . . . . . .");

        Play("5 5 5 5 5 . . . .");
        Assert.True(Field.Deal2ChangeBlocksToBoomBlock());
        // Which of the five blocks change is left open, so the cells are sorted before comparing.
        // In ordinal order + and - come before digits and | after them.
        Assert.Equal(["+1+", "-1-", "5", "5", "|1|"], Picture().Split(' ')[..5].Order(StringComparer.Ordinal));
        Assert.Equal(0, Grid.presentScore);

        // Crashing every block empties the field, so the booster has nothing left to change and
        // must report false.
        Field.HitAllBlock(0, isCrashed: true);
        Assert.False(Field.Deal2ChangeBlocksToBoomBlock());
    }

    /// <summary>
    /// Counting starts at the row of 1 and 8. The empty row above it counts as the second, so two
    /// rows leave as many blocks as one, and the third row takes the 7.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void Rows_are_crashed_from_the_lowest_block_up_and_that_is_saved(int rows, int blocksLeft)
    {
        Play(Stairs);

        Field.Deal2CrashLowestRowBlock(rows);
        // Going back to the last saved step would bring the blocks back if the crash had not been
        // saved.
        Field.Back2LastStep();

        Assert.Equal(blocksLeft, Grid.LiveBlocks.Count());
        Assert.Equal(250, BlockAt(8, 8).num);
    }

    /// <summary>
    /// At 50 the numbers 1, 8, 7 and 250 become 0, 4, 3 and 125, and the block at 0 is gone. At 150
    /// only the 250 is left, as 2.
    /// </summary>
    [Theory]
    [InlineData(50, new[] { 4, 3, 125 })]
    [InlineData(150, new[] { 2 })]
    public void Hitting_all_rounds_every_number_down(float percent, int[] numbers)
    {
        Play(Stairs);

        Field.Deal2HitAllBlock(percent);

        Assert.Equal(numbers, Grid.LiveBlocks.Select(block => block.num));
    }

    [Fact]
    public void A_booster_that_empties_the_level_wins_it_between_turns()
    {
        // Half of 1 rounds down to 0, so both blocks break and the level has to end although no
        // shot was made.
        Play("1 1 . . . . . . .");

        Field.Deal2HitAllBlock(50);

        Assert.True(Game.IsLevelOver);
        Assert.Equal(2, MM.Archive().UnlockedStageCount);
    }

    [Fact]
    public void A_hold_skips_moves_but_not_on_an_empty_field()
    {
        Play(Repeat("9 . . . . . . . .", 9));
        Field.Deal2CancelDownAction(2);

        // The hold of 2 covers two turns, in which rows 5 to 9 stay where they are. The third turn
        // moves the lines and fills row 4.
        Game.PassTurn();
        Game.PassTurn();
        Assert.Equal([5, 6, 7, 8, 9], Grid.LiveBlocks.Select(Grid.VisibleRowOf));
        Game.PassTurn();
        Assert.Equal([4, 5, 6, 7, 8, 9], Grid.LiveBlocks.Select(Grid.VisibleRowOf));

        Field.Deal2CancelDownAction(2);
        Field.HitAllBlock(0, isCrashed: true);
        // With the field empty the next line comes in at once, at row 9, and the rest of the hold
        // is dropped, not kept for later.
        Game.PassTurn();
        Assert.Equal([9], Grid.LiveBlocks.Select(Grid.VisibleRowOf));
        Assert.Equal(0, Grid.IsNeed2CancelNextDownAction);
    }

    [Fact]
    public void Bombs_and_a_held_turn_outlast_a_back_step_and_a_quit()
    {
        Play("5 . 6 . . . . . .");
        Field.Deal2ChangeBlocksToBoomBlock();
        AssertKept("+1+ . -1- . . . . . .");

        Play(". . . . 50 . . . .", balls: 2);
        Field.Deal2CancelDownAction(2);
        Game.PlayTurn(90);
        AssertKept(". . . . 48 . . . .");

        // Breaks off a shot with a back step and then quits and launches, expecting the same field
        // after both.
        void AssertKept(string field)
        {
            Game.Shoot(90);
            Game.Step(40);
            Field.Deal2CallBackProp();
            AssertField(field);
            QuitAndLaunch();
            AssertField(field);
        }
    }

    [Fact]
    public void Temporary_balls_fly_for_one_turn_and_outlast_a_back_step()
    {
        Play(". . . . 50 . . . .", balls: 2);

        Assert.True(Field.Deal2AddTempBalls(10, 1));
        Assert.False(Field.isReady);
        Game.StepUntil(() => Field.isReady, maxFrames: 62);
        // The ten balls of the first call are still waiting for their turn, so a second call is
        // refused.
        Assert.False(Field.Deal2AddTempBalls(10, 1));
        Game.Shoot(90);
        Game.Step(50);
        Field.Deal2CallBackProp();
        Game.PlayTurn(90);

        // The broken-off shot costs nothing. The full turn then takes 2 + 10 = 12 from the 50, and
        // afterwards the launcher is back to its own two balls.
        AssertField(". . . . 38 . . . .");
        Assert.Equal(2, Launcher.ballsCount);
    }

    [Fact]
    public void Temporary_balls_are_refused_during_a_shot_and_never_ready_an_emptied_launcher()
    {
        Play(". . . . 50 . . . .", balls: 2);
        Game.Shoot(20);
        // Tries right after the shot and again 30 frames into it; a refusal must leave the ball
        // count alone.
        foreach (var frames in new[] { 0, 30 })
        {
            Game.Step(frames);
            Assert.False(Field.Deal2AddTempBalls(10, 1));
            Assert.Equal(2, Launcher.ballsCount);
        }
        Game.FinishTurn();

        Assert.True(Field.Deal2AddTempBalls(10, 1));
        Game.Step(15);
        // Removes the only block while the temporary balls are still being added, so that their
        // arrival falls in a level that is already empty.
        Field.Deal2CrashLowestRowBlock(1);
        Clock.Scale = 1;
        Game.StepSeconds(2);

        Assert.False(Launcher.isReady);
        Assert.Equal(Vector2.One, Launcher.arrowBallTran.LocalScale);
    }

    [Fact]
    public void A_back_step_during_the_line_move_undoes_the_turn_and_loses_no_line()
    {
        Play(string.Join('\n', Enumerable.Range(11, 8).Select(number => $"{number} . . . 1 . . . .")), balls: 3);
        var (before, position) = (Picture(), Grid.blocksTf.Position);

        Game.Shoot(90);
        // Waits for the first movement of the blocks' parent, so that the crash and the back step
        // both land in the middle of the line move.
        Game.StepUntil(() => Grid.blocksTf.Position != position);
        Field.Deal2CrashLowestRowBlock(1);
        Field.Deal2CallBackProp();
        Game.StepSeconds(2);

        Assert.Equal((before, position, 0), (Picture(), Grid.blocksTf.Position, Grid.presentScore));
        Game.PassTurn();
        // The bottom line of the text stands in row 5, so rows 5 to 9 show 18 down to 14 and the
        // next line to enter is 13. A lost line would show as 12.
        Assert.Equal(13, BlockAt(9, 0).num);
    }
}
