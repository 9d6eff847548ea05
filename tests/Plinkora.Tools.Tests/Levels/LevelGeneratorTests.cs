/*
 * Checks rules that the generated levels must keep as a whole, rather than the look of any one
 * level. The tests share one full set made with seed 1, and only the test of the seed generates
 * more.
 */
using Plinkora.Content.Levels;
using Plinkora.Tools.Levels;

namespace Plinkora.Tools.Tests.Levels;

public class LevelGeneratorTests
{
    /// <summary>
    /// Generated once for the class and shared, so tests must only read it.
    /// </summary>
    private static readonly LevelFile[] All = [.. new LevelGenerator(seed: 1).Generate(LevelGenerator.MostLevels)];

    [Fact]
    public void Levels_depend_on_the_seed_but_not_on_the_count()
    {
        // Cut by level number and not by count, as the argument of Generate is the last number to
        // reach.
        var first = All.TakeWhile(level => level.Number <= 60).Select(level => level.Grid);

        Assert.Equal(first, new LevelGenerator(seed: 1).Generate(60).Select(level => level.Grid));
        Assert.NotEqual(first, new LevelGenerator(seed: 2).Generate(60).Select(level => level.Grid));
    }

    /// <summary>
    /// The shape is the kind of block in each cell. Strengths are ignored and other items count as
    /// empty, so two levels that differ only in those are still duplicates.
    /// </summary>
    [Fact]
    public void No_two_levels_have_the_same_shape() =>
        Assert.Distinct(
            All.Select(level =>
                string.Concat(
                    level.Lines.SelectMany(line => line).Select(cell => cell.IsBlock ? cell.Kind : CellKind.Empty)
                )
            )
        );

    [Fact]
    public void Every_level_reads_back_and_has_a_playable_size() => Assert.All(All, level =>
        {
            // Writing a level as text and parsing it again must lose nothing.
            Assert.Equal(level.Lines, LevelFile.Parse(LevelFile.PathOf("", level.Number), level.ToText()).Lines);
            Assert.InRange(level.Lines.Count, LevelFile.OpeningLines, 24);
            Assert.InRange(level.BallCount, 50, 120);
            Assert.DoesNotContain(level.Lines.TakeLast(2).SelectMany(line => line), cell => cell.IsBlock);
        });

    [Fact]
    public void Difficulty_and_length_rise_and_a_breather_follows_each_peak()
    {
        // Pressure is the work in a level for each ball.
        var pressures = All.Take(300).Select(level => Difficulty.Workload(level.Lines) / level.BallCount).ToList();

        // Averages over fifty levels smooth out the waves. A list that equals its sorted copy
        // never falls, though it may stay level.
        var byFifties = pressures.Chunk(50).Select(fifty => fifty.Average()).ToList();
        Assert.Equal(byFifties.Order(), byFifties);
        var lengths = All.Take(300).Chunk(50).Select(fifty => fifty.Average(level => level.Lines.Count)).ToList();
        Assert.Equal(lengths.Order(), lengths);
        var waves = pressures.Chunk(5).ToList();
        // Compares the first level of each five with the last: if the last ones average 10, the
        // first ones must average below 8.
        Assert.True(waves.Average(wave => wave[0]) < 0.8 * waves.Average(wave => wave[^1]));
    }
}
