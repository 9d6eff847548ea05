/*
 * Lays out the benchmark scene from fixed random seeds, so that each caller enumerating it for
 * itself gets the same obstacles, and the same balls for the same count.
 */
namespace Plinkora.Benchmarks;

/// <summary>The scene that both engines are given: a closed field, 30 blocks, and balls at the launch speed.</summary>
internal static class PhysicsScene
{
    public const float BallRadius = 0.08f;

    private const int Columns = 9;
    private const float Cell = 0.8f;
    private const float Width = Columns * Cell;
    private const float Height = 11 * Cell;
    private const float Speed = 13;

    /// <summary>The corners of each wall and block. Every fifth block is a triangle.</summary>
    public static IEnumerable<Vector2[]> Obstacles()
    {
        // The four walls lie just outside the field and overlap at its corners, leaving no gap
        // there.
        yield return Corners(-0.2f, -0.5f, 0.2f, Height + 1);
        yield return Corners(Width, -0.5f, 0.2f, Height + 1);
        yield return Corners(-0.5f, -0.2f, Width + 1, 0.2f);
        yield return Corners(-0.5f, Height, Width + 1, 0.2f);

        // Cells 27 to 89 are rows 3 to 9, so blocks begin at y = 2.4, while balls start with
        // centres below 2.2 and radius 0.08, clear of them.
        var cells = Enumerable.Range(3 * Columns, 7 * Columns).ToArray();
        new Random(1).Shuffle(cells);
        // Dropping the first of four corners leaves a triangle.
        foreach (var (i, cell) in cells.Take(30).Index())
            yield return Corners(cell % Columns * Cell, cell / Columns * Cell, Cell, Cell)[(i % 5 == 0 ? 1 : 0)..];
    }

    public static IEnumerable<(Vector2 Position, Vector2 Velocity)> Balls(int count)
    {
        var random = new Random(2);
        for (var i = 0; i < count; i++)
        {
            var position = new Vector2(0.2f + random.NextSingle() * (Width - 0.4f), 0.2f + random.NextSingle() * 2);
            var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            yield return (position, new Vector2(cos, sin) * Speed);
        }
    }

    private static Vector2[] Corners(float x, float y, float width, float height) =>
        [new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height)];
}
