/*
 * Checks the text format of levels and the levels that ship with the game. The first tests parse
 * small texts made from Header and Line, and look at the resulting row or at the start of the
 * error message. The later ones read the shipped folder with LevelFile.ReadAll and hold its levels
 * to rules of play, such as how many lines they have and when a new kind of cell may appear.
 */
using Plinkora.Content.Levels;

namespace Plinkora.Content.Tests.Levels;

public class LevelFileTests
{
    private const string Header = "name: Sample\nballCount: 40\nbestScore: 900\n\n";
    private const string Line = "1 . . . . . . . .\n";

    [Fact]
    public void Every_spelling_becomes_its_type_id_and_survives_writing()
    {
        var text = Header + "1 2x2 3\\ /4 \\5 6/ |7| +8+ (9)\r\n-999- - | + o * . . .\r\n";

        // Parsing, writing and parsing again means a spelling that ToText gets wrong shows up in
        // the row. The 12 comes from the file name, and the block count of 10 takes in the nine
        // numbered cells of the first line and -999-, but not the signs without a number.
        var row = LevelFile.Parse("012.level", LevelFile.Parse("012.level", text).ToText()).ToRow();

        Assert.Equal("1,2,3,4,5,6,7,8,9\n10,18,19,20,21,24,0,0,0", row.typeConfig);
        Assert.Equal("1,2,3,4,5,6,7,8,9\n999,0,0,0,0,0,0,0,0", row.numberConfig);
        Assert.Equal((12, 2, 10, 40, 900), (row.sortIndex, row.maxRows, row.blockCount, row.ballCount, row.bestScore));
    }

    [Theory]
    [InlineData(Header + Line + "1 . .", "001.level:6: a line has 9 cells")]
    [InlineData(Header + "0 . . . . . . . .", "001.level:5: '0' is not a cell")]
    [InlineData(Header + "N . . . . . . . .", "001.level:5: 'N' is not a cell")]
    [InlineData(Header + "(5 . . . . . . . .", "001.level:5: '(5' is not a cell")]
    [InlineData(Header + "o . . . . . . . .", "001.level: the layout has no block")]
    [InlineData("balls: 3\n" + Header + Line, "001.level:1: 'balls' is not one of")]
    [InlineData("ballCount: 3\n" + Header + Line, "001.level:3: 'ballCount' is given twice")]
    [InlineData("name: A\nballCount: 0\nbestScore: 1\n" + Line, "001.level:2: 'ballCount' must be")]
    [InlineData("name: A\nballCount: 9\n" + Line, "001.level: 'bestScore' is missing")]
    public void A_mistake_is_told_with_its_place(string text, string start) =>
        Assert.StartsWith(start, Assert.Throws<ContentException>(() => LevelFile.Parse("001.level", text)).Message);

    [Fact]
    public void A_gap_in_the_numbers_is_refused()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            LevelFile.Parse("001.level", Header + Line).Write(folder);
            LevelFile.Parse("003.level", Header + Line).Write(folder);

            var fault = Assert.Throws<ContentException>(() => LevelFile.ReadAll(folder));

            Assert.Contains("003.level: level 2 must come next", fault.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Shipped_levels_fill_the_field_give_a_head_start_and_bring_in_every_kind_by_hand()
    {
        var levels = LevelFile.ReadAll(Path.Combine(AppContext.BaseDirectory, "content", "levels"));

        Assert.All(levels, level => Assert.True(level.Lines.Count >= LevelFile.OpeningLines));
        // The last two lines are the lowest, and must be free of blocks at the start.
        Assert.All(levels, level =>
            Assert.DoesNotContain(level.Lines.TakeLast(2).SelectMany(line => line), cell => cell.IsBlock)
        );
        // Only levels without a seed count here, so a kind that appears in seeded levels alone
        // would fail.
        var drawn = levels.Where(level => level.Seed is null).SelectMany(level => level.Lines).SelectMany(line => line);
        Assert.Empty(Enum.GetValues<CellKind>().Except(drawn.Select(cell => cell.Kind)));
    }

    [Fact]
    public void Every_shipped_level_after_the_first_two_brings_in_lines_so_that_no_one_shot_can_win_it()
    {
        var levels = LevelFile.ReadAll(Path.Combine(AppContext.BaseDirectory, "content", "levels"));

        // The top line enters after one turn for each line beyond the field, and then its blocks still have to break.
        const int leastTurns = 3;
        Assert.All(levels.Skip(2), level =>
        {
            // With three turns at least, a level needs two lines more than OpeningLines.
            Assert.True(level.Lines.Count >= LevelFile.OpeningLines + leastTurns - 1, $"level {level.Number}");
            // An empty top line would add a turn without adding anything to break.
            Assert.Contains(level.Lines[0], cell => cell.IsBlock);
        });
    }

    [Fact]
    public void Shipped_levels_bring_in_one_new_kind_at_a_time_so_that_each_has_its_own_level()
    {
        var levels = LevelFile.ReadAll(Path.Combine(AppContext.BaseDirectory, "content", "levels"));

        // The four triangles are one kind to a player.
        static CellKind KindOf(Cell cell) =>
            cell.Kind is >= CellKind.BottomLeft and <= CellKind.TopLeft ? CellKind.BottomLeft : cell.Kind;
        HashSet<CellKind> met = [CellKind.Empty];
        foreach (var level in levels)
        {
            // This query is lazy and reads met each time it runs, so the assert has to come before
            // met takes in the new kinds.
            var fresh = level.Lines.SelectMany(line => line).Select(KindOf).Where(kind => !met.Contains(kind));
            Assert.True(
                fresh.Distinct().Count() <= 1,
                $"level {level.Number} brings in {string.Join(", ", fresh.Distinct())}"
            );
            met.UnionWith(fresh);
        }
    }
}
