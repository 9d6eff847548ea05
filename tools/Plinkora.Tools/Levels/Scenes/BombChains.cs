using static Plinkora.Content.Levels.CellKind;

namespace Plinkora.Tools.Levels.Scenes;

/// <summary>Bombs that each lie in the blast of the one before, with the first within easy reach.</summary>
internal static class BombChains
{
    public static Sketch Draw(Random random) => random.Toss() ? Garland(random) : Relay(random);

    /// <summary>Round bombs that touch, climbing from side to side in a sleeve of blocks.</summary>
    private static Sketch Garland(Random random)
    {
        var sketch = new Sketch("Garland", random.Next(5, 8));
        var column = random.Next(1, Sketch.Middle + 1);
        var step = random.Pick(-1, 1);
        var (left, right) = random.Pick((1, 4), (1, 3), (2, 4), (1, 4));
        column = Math.Clamp(column, left, right);

        List<(int Row, int Column)> bombs = [];
        for (var row = sketch.Height - 2; row >= 1; row--)
        {
            bombs.Add((row, column));
            if (column + step < left || column + step > right)
                step = -step;
            column += step;
        }

        sketch.Fill(
            (row, at) =>
                bombs.Exists(bomb =>
                    Math.Abs(row - bomb.Row) <= 1 && Math.Abs(Math.Min(at, Sketch.Last - at) - bomb.Column) <= 1
                )
        );
        foreach (var bomb in bombs)
            sketch.Pair(bomb.Row, bomb.Column, RoundBomb);
        return sketch.Bevel();
    }

    /// <summary>Posts and beams: a column bomb fires up its post at a row bomb, whose beam holds the next post.</summary>
    private static Sketch Relay(Random random)
    {
        var beams = random.Pick<int[]>([4, 2, 0], [5, 3, 1], [4, 1], [3, 0], [5, 2, 0], [4, 0]);
        var sketch = new Sketch("Relay", beams[0] + 2);
        var posts = random.Shuffled(Enumerable.Range(0, Sketch.Middle + 1));
        var foot = sketch.Height - 1;
        foreach (var (index, beam) in beams.Index())
        {
            var post = posts[index];
            var span = Math.Max(0, Math.Min(post, posts[index + 1]) - 1);
            for (var column = span; column <= Sketch.Middle; column++)
                sketch.Pair(beam, column, Square);
            for (var row = beam; row < foot; row++)
                sketch.Pair(row, post, Square);
            sketch.Pair(foot, post, ColumnBomb);
            sketch.Pair(beam, post, RowBomb);
            foot = beam;
        }
        return sketch;
    }
}
