/*
 * Plays level 1 in the headless game to pin down when it counts as won, failing, revived or lost,
 * and what the archive keeps afterwards. Most tests start a layout through Play, move it on with
 * PlayTurn or PassTurn, then read the shared Field, Grid and Archive. The layout parser and the
 * camera fit are checked on the launched game without playing a turn. xUnit builds a new instance
 * for each case, so each has its own data folder.
 */
using Plinkora.Playfield;

namespace Plinkora.Tests.Playfield;

public sealed class LevelFlowTests : PlayfieldTest
{
    private static MArchiveModule Archive => MM.Archive();

    [Fact]
    public void Lines_enter_from_the_top_one_a_turn_and_the_level_is_won_only_after_the_last()
    {
        // Play adds four empty lines, which makes eleven. Nine are on the field at the start, in
        // visible rows 1 to 9, so the lines of the 3 and the 2 still wait above.
        Play($"3 . . . . . . . .\n2 . . . . . . . .\n{Repeat(EmptyLine, 4)}\n. . . . 1 . . . .");
        List<int> nextLines = [];
        // Subscribed after Play, so the list covers just the three turns: 0 is the line of the 3,
        // and -1 means that no line is left.
        Field.onChangeConfig += (line, _) => nextLines.Add(line);

        Game.PlayTurn(90);
        AssertField("2 . . . . . . . .");
        Assert.Equal(Field.offsetY + 0.8f * 4, BlockAt(9, 0).transform.Position.Y, 1e-4f);
        // This takes away the 2 and leaves the field bare, yet the 3 has still to enter, so the
        // level must go on.
        Field.Deal2CrashLowestRowBlock(1);
        Assert.False(Game.IsLevelOver);
        Game.PassTurn();
        Game.PassTurn();

        Assert.Equal([0, -1, -1], nextLines);
        Assert.Equal(3, BlockAt(8, 0).num);
    }

    /// <summary>
    /// The win scores 100. Against a best of 142 that is 70.4 percent and earns two stars; against
    /// 143 it is 69.9 percent and earns one. Three stars need the best score matched, and a best of
    /// 0 gives three as well.
    /// </summary>
    [Theory]
    [InlineData(100, 3)]
    [InlineData(101, 2)]
    [InlineData(142, 2)]
    [InlineData(143, 1)]
    [InlineData(0, 3)]
    public void A_win_records_score_and_stars_and_opens_the_next_level(int bestScore, int stars)
    {
        Play(Repeat(". . . . 1 . . . .", 4), balls: 4, bestScore: bestScore);

        Game.PlayTurn(90);

        Assert.True(Game.IsLevelOver);
        Assert.Equal((100, stars, 1), Record());
        Assert.Equal((2, stars), (Archive.UnlockedStageCount, Archive.GetAllStarsCount()));
        Assert.Equal(stars, MM.MTaskModule().GetTask<MAddStarsTask>()!.GetReadOnlyTaskInfo().preValue);
        Assert.Contains(Game.Events, line => line.StartsWith("T09") && line.EndsWith($"P=1 S=100 E={stars} F=1"));

        // A poorer second win raises only the play count; score, stars and unlocked levels keep
        // their earlier values.
        Play(". . . . 1 . . . .", bestScore: 1000);
        Game.PlayTurn(90);
        Assert.Equal((100, stars, 2), Record());
        Assert.Equal((2, stars), (Archive.UnlockedStageCount, Archive.GetAllStarsCount()));
    }

    [Fact]
    public void The_fail_line_allows_one_revive_and_then_loses_the_level()
    {
        Play(Repeat("9 9 . . . . . . .", 5), headStart: 1);
        var warnings = 0;
        Field.onClosedDeadWarning += () => warnings++;

        // The lowest blocks start in visible row 2. The first turn brings them to row 1, which
        // warns, and the second to row 0, which fails.
        Game.PassTurn();
        Assert.Equal((1, false), (warnings, Field.isFailing));
        Game.PassTurn();
        Assert.True(Field.isFailing);
        Assert.False(Game.IsLevelOver);

        CloseScreens();
        Game.StepSeconds(1);
        Field.ReviveGame(null);
        // The revive clears rows 0 to 2 and keeps rows 3 and 4. Score and spent revive must then
        // survive the relaunch.
        Assert.Equal([3, 3, 4, 4], Grid.LiveBlocks.Select(Grid.VisibleRowOf));
        QuitAndLaunch();
        Assert.Equal((210, false), (Grid.presentScore, Grid.isCanRevive));

        Game.LoseLevel();
        Assert.True(Game.IsLevelOver);
        Assert.Equal((210, 0, 1), Record());
        Assert.Equal(1, Archive.UnlockedStageCount);
        Assert.Equal(0, Archive.GetStageMessageFromJsonUtility()!._sortIndex);
    }

    [Fact]
    public void A_revive_that_clears_the_last_blocks_wins()
    {
        // Three rows are no more than a revive clears, and no line waits above, so nothing is left
        // to play.
        Play(Repeat("9 . . . . . . . .", 3), headStart: 0);

        Game.LoseLevel();
        Field.ReviveGame(null);

        Assert.Equal((true, false, 2), (Game.IsLevelOver, Field.isFailing, Archive.UnlockedStageCount));
    }

    /// <summary>
    /// A tenth cell, spaces and CRLF are tolerated. A trailing line break counts as broken although
    /// every cell is read. A bad cell or a short row keeps the cells before it and leaves the later
    /// ones 0.
    /// </summary>
    [Theory]
    [InlineData("1,2,0,0,0,0,0,0,0,7\r\n0, 18 ,1,0,0,0,0,0,0", 1, true)]
    [InlineData("1,2,0,0,0,0,0,0,0\n0,18,1,0,0,0,0,0,0\n", 1, false)]
    [InlineData("1,2,0,0,0,0,0,0,0\n0,x,1,0,0,0,0,0,0", 0, false)]
    [InlineData("1,2\n0,18,1,0,0,0,0,0,0", 0, false)]
    public void A_layout_is_read_as_far_as_it_is_sound_and_only_a_broken_one_opens_the_next_level(
        string text,
        int lastCell,
        bool isSound
    )
    {
        var grid = ((BaseStageBlockMgr)Grid).ParseString2Array(text, 2);

        Assert.Equal((1, 2, lastCell), (grid[0, 0], grid[0, 1], grid[1, 2]));
        Assert.Equal(isSound ? 1 : 2, Archive.UnlockedStageCount);
        Assert.Equal(!isSound, Game.Log.Problems.Any(line => line.Contains("关卡1错误")));
    }

    [Theory]
    [InlineData(720, 1280, 0.2245f)]
    [InlineData(720, 1600, 0)]
    [InlineData(960, 1280, 0.287f)]
    public void The_field_fits_every_screen_and_leaves_the_lower_band_its_room(int width, int height, float leastOffset)
    {
        // Must precede the first use of Field, since the launch reads Options.
        Options = Options with { ScreenSize = new Vector2(width, height) };

        var camera = Field.gamingCamera;

        Assert.Equal(camera.camera.PixelsPerUnit, camera.pixel2WorldUnit, 0.001f);
        Assert.InRange(Field.UI_Rect.X, 600, width + 0.01f);
        // A least offset of 0 makes the upper bound 0 too, so the tall screen must have
        // practically none.
        Assert.InRange(Field.offsetY, leastOffset - 0.001f, leastOffset * 2);
    }

    private static (int Score, int Stars, int Plays) Record() =>
        (
            Archive.GetStageScoreByIndexFormJson(1),
            Archive.GetStageStarsByIndexFormJson(1),
            Archive.GetStageCountByIndexFromJson(1)
        );
}
