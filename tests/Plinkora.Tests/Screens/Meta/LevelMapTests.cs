/*
 * Tests the level map: its totals, the look of its cells, scrolling, the locate button and the
 * ways in and out. Launch sets the unlocked count before home opens, and OpenMap then taps through
 * to the map and keeps its view in _map, so both must run, in that order, before any helper that
 * reads the list. The list reuses a small set of cells for many levels, so tests find levels by
 * screen position and shown number and not by child index. Five cells make a row, and levels run
 * upwards from the bottom left.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Screens.Meta;

public sealed class LevelMapTests : IDisposable
{
    /// <summary>
    /// Used by Sweep to work out how many full rows must fit in the list.
    /// </summary>
    private const float RowHeight = 145;

    private HeadlessGame _game = null!;
    private MChallengePanelView _map = null!;

    /// <summary>
    /// Includes inactive cells, so its count tells how many were made and not how many are showing.
    /// </summary>
    private IEnumerable<MChallCompView> Cells =>
        _map.scroll_scrollrect.Content.Node.Children.Select(cell => cell.Require<MChallCompView>());

    private Rect ListArea => PointerRouter.ScreenRectOf(_map.scroll_scrollrect);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Totals_and_cells_show_the_progress()
    {
        Launch(unlocked: 12);
        for (uint level = 1; level <= 10; level++)
        {
            // Gives 1, 2 and then eight times 3 stars, 27 in all, out of 3 for each of 300 levels.
            // The total is kept apart from the stars of each level, so both are written.
            var stars = Math.Min(level, 3);
            MM.Archive().SetStageStarsByIndexToJson(level, stars);
            MM.Archive().AddTempAllStarsCount((int)stars);
        }
        OpenMap();
        Assert.Equal((" 27 / 900", "12/300"), (_map.stars_text.Text, _map.level_text.Text));

        // Negative notches move towards level 1, which puts it at index 0 of the cells in view,
        // level 12 at 11 and the locked level 13 at 12.
        Wheel(-10);
        // A cell counts as in view when the centre of its play button lies inside the list.
        // Heights are rounded for sorting, so tiny differences within a row do not upset the order
        // from left to right.
        var cells = CellsInView();
        Assert.Equal(["1", "2", "3", "12", ""], [.. cells[..3].Concat(cells[11..13]).Select(c => c.num_text.Text)]);
        Assert.Equal(
            ["img_level_2", "img_level_3", "img_level_4", "img_level_1", "img_level_5"],
            [.. cells[..3].Concat(cells[11..13]).Select(cell => cell.state_image.Sprite!.Name)]
        );
    }

    /// <summary>
    /// An unlocked count of 301 is past the last level and has to be shown as 300.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(48, 48)]
    [InlineData(150, 150)]
    [InlineData(301, 300)]
    public void The_map_opens_at_rest_on_the_newest_level_and_locate_leads_back_from_outside_the_grid(
        int unlocked,
        int newest
    )
    {
        Launch(unlocked);
        OpenMap();
        // Taken as soon as the map is open; finding the same position a second later shows that it
        // does not scroll into place.
        var opened = _map.scroll_scrollrect.Content.AnchoredPosition;
        Assert.Equal($"{newest}/300", _map.level_text.Text);
        Assert.Contains(newest, LevelsInView());
        _game.StepSeconds(1);
        Assert.Equal(
            (opened, false),
            (_map.scroll_scrollrect.Content.AnchoredPosition, _map.locate_button.Node.Active)
        );

        // Scrolls away from the newest level: downwards from 300, which has nothing above it, and
        // upwards from the others.
        Wheel(newest == 300 ? -12 : 12);
        var locate = PointerRouter.ScreenRectOf(_map.locate_button);
        Assert.True(_map.locate_button.Node.Active);
        Assert.False(locate.Overlaps(ListArea), $"the locate button at {locate} covers levels in {ListArea}");
        _game.Tap(_map.locate_button);
        _game.Step(10);
        Assert.Equal(
            (opened, false),
            (_map.scroll_scrollrect.Content.AnchoredPosition, _map.locate_button.Node.Active)
        );
    }

    [Fact]
    public void Two_thousand_levels_scroll_by_with_no_empty_row_and_no_more_cells()
    {
        Launch(unlocked: 2000);
        var levels = MM.MDataAssetModule().levelInfoDataList;
        // Adds levels 301 to 2000 before the map opens. Their keys are negative, so a cell that
        // showed the key in place of sortIndex would be noticed.
        levels.AddRange(
            Enumerable.Range(301, 1700).Select(number => new LevelInfoRowData { key = -number, sortIndex = number })
        );
        OpenMap();
        var (top, bottom) = (ListArea.Center + new Vector2(0, 250), ListArea.Center - new Vector2(0, 250));

        // The map opens at level 2000, so the first sweep goes down by wheel and the second
        // returns by dragging. Seeing 2000 different numbers means that no level was skipped.
        Assert.Equal(2000, Sweep(until: 1, () => _game.Wheel(ListArea.Center, -1)));
        var cellsMade = Cells.Count();
        Assert.Equal(2000, Sweep(until: 2000, () => _game.Drag(top, bottom, frames: 4)));
        Assert.Equal(cellsMade, Cells.Count());
        // Between 7 and 11 rows of five, however many levels there are.
        Assert.InRange(cellsMade, 7 * 5, 11 * 5);
        Assert.True(_game.IsOpen<MChallengePanel>(), "a drag must start no level");
    }

    [Fact]
    public void An_open_level_starts_on_its_pre_level_screen_and_a_locked_one_does_not()
    {
        Launch(unlocked: 3);
        OpenMap();
        // Index 3 is level 4, locked with three unlocked; index 1 further down is level 2, which
        // is open.
        _game.Tap(CellsInView()[3].play_button);
        _game.StepSeconds(1);
        Assert.True(_game.IsOpen<MChallengePanel>());

        _game.Tap(CellsInView()[1].play_button);
        Assert.Equal("2", _game.WaitFor<MGamePanel, MGamePanelView>().sortindex_text.Text);
        Assert.True(_game.Panel<MChallengePanel>().isClosed);
        Assert.True(_game.IsOpen<MGameStartPanel>());
        Assert.Contains("design Start:Main", _game.Events);
    }

    [Fact]
    public void The_back_key_leaves_the_shop_for_the_map_and_the_map_for_home()
    {
        Launch(unlocked: 1);
        OpenMap();
        _game.Tap(_map.shop_button);
        _game.WaitFor<MShopPanel>();
        Assert.Contains("T0C M=0 G=1 S=5 F=0", _game.Events);
        _game.PressBack();
        _game.WaitUntilClosed<MShopPanel>();
        Assert.True(_game.IsOpen<MChallengePanel>());

        _game.PressBack();
        _game.WaitUntilClosed<MChallengePanel>();
        OpenMap();
        _game.Tap(_map.back_button);
        _game.WaitUntilClosed<MChallengePanel>();
        Assert.True(_game.IsOpen<MHomePanel>());
    }

    [Fact]
    public void A_tall_screen_gets_a_taller_top_area_and_a_full_list()
    {
        Launch(unlocked: 100, new HeadlessOptions { ScreenSize = new Vector2(720, 1560) });
        OpenMap();

        Assert.Equal(new Rect(0, 1360, 720, 200), PointerRouter.ScreenRectOf(_map.top_recttransform));
        // Levels 96 to 100 form the row of the newest level, which is the lowest one in view. The
        // 40 cells make eight full rows.
        Assert.Equal(96, LevelsInView()[0]);
        Assert.Equal(40, CellsInView().Count);
    }

    private void Launch(int unlocked, HeadlessOptions? options = null)
    {
        // The count has to be in the archive before the home screen opens.
        _game = HeadlessGame.LaunchBare(options);
        MM.Archive().UnlockedStageCount = unlocked;
        _game.Open<MHomePanel>();
    }

    private void OpenMap()
    {
        _game.Tap(_game.WaitFor<MHomePanel, MHomePanelView>().stage_button);
        _map = _game.WaitFor<MChallengePanel, MChallengePanelView>();
    }

    private void Wheel(float notches)
    {
        _game.Wheel(ListArea.Center, notches);
        // Gives the list a second to come to rest before positions are read.
        _game.StepSeconds(1);
    }

    /// <summary>Scrolls until that level is in view, never with a gap, and counts the levels that were seen.</summary>
    private int Sweep(int until, Action scroll)
    {
        HashSet<int> seen = [.. LevelsInView()];
        // The limit of 1000 moves ends a sweep that gets stuck; the count returned then falls
        // short and fails the caller's check.
        for (var moves = 0; moves < 1000 && !seen.Contains(until); moves++)
        {
            scroll();
            var levels = LevelsInView();
            Assert.Equal(Enumerable.Range(levels[0], levels.Count), levels);
            // Rows are counted just while the list is within its ends, because beyond them an
            // empty strip is no gap. The numbers must follow on from each other in either case.
            if (_map.scroll_scrollrect.VerticalNormalizedPosition is >= 0 and <= 1)
                Assert.True(levels.Count / 5 >= (int)(ListArea.Height / RowHeight), $"a gap near level {levels[0]}");
            seen.UnionWith(levels);
        }
        return seen.Count;
    }

    /// <summary>From the bottom left, row by row.</summary>
    private List<MChallCompView> CellsInView() =>
        [
            .. from cell in Cells
            where cell.Node.Active
            let centre = PointerRouter.ScreenPositionOf(cell.play_button)
            where ListArea.Contains(centre)
            orderby MathF.Round(centre.Y), centre.X
            select cell,
        ];

    /// <summary>
    /// Locked cells have no number and are left out, so this list can be shorter than the cells in
    /// view.
    /// </summary>
    private List<int> LevelsInView() =>
        [
            .. CellsInView()
                .Where(cell => cell.num_text.Text.Length > 0)
                .Select(cell => int.Parse(cell.num_text.Text, CultureInfo.InvariantCulture)),
        ];
}
