using CsCheck;

namespace Kavrin.Engine.Tests.Physics;

/// <summary>Balls that lean into a face by next to nothing, which rounding must not let through it.</summary>
public sealed class GrazeTests
{
    /// <summary>A ball centre this much closer to a face than its radius is inside it, beyond any rounding.</summary>
    private const float Sunk = 1e-5f;

    private static readonly Vector2[] Walls =
    [
        new(0, 0),
        new(Arena.Size.X, 0),
        new(Arena.Size.X, Arena.Size.Y),
        new(0, Arena.Size.Y),
    ];

    // The leaning runs from well below the rounding of a heading to well above the flattest angle that counts as one.
    private static readonly Gen<double> Leanings = Gen.OneOf(
        Gen.Double[-12, -4].Select(power => Math.Pow(10, power)),
        Gen.Const(0.9e-5)
    );

    // A face of the field's walls or of one block, with a place along it, how high above it and which way along.
    private static readonly Gen<Graze> Grazes = Gen.Select(
            Gen.Int[-1, 4],
            Gen.Int[0, Arena.Columns - 1],
            Gen.Int[1, Arena.Rows - 2],
            Gen.Int[0, 3],
            Gen.Float[0.1f, 0.9f],
            Gen.OneOf(Gen.Const(0f), Gen.Float[0, 0.001f]),
            Gen.Select(Leanings, Gen.Bool, Gen.Float[0.5f, 200f])
        )
        .Select(
            (kind, column, row, face, along, above, motion) =>
                new Graze(kind, column, row, face, along, above, motion.Item1, motion.Item2, motion.Item3)
        );

    [Fact]
    public void A_ball_leaning_ever_so_slightly_into_a_face_never_gets_inside_one_at_any_speed() =>
        Grazes.Sample(
            graze =>
            {
                using var arena = new Arena(linesMoved: 13);
                var block = graze.Kind < 0 ? null : arena.Block(graze.Column, graze.Row, graze.Kind - 1);
                Vector2[] outline = block is null
                    ? Walls
                    : [.. Arena.Outline(graze.Kind - 1).Select(corner => block.Node.Position + corner)];
                var (start, velocity) = graze.Launch(outline, inward: block is null);
                if (!InsideField(start))
                    return;
                var ball = Arena.Ball(start, velocity);

                for (var step = 0; step < 600; step++)
                {
                    arena.Engine.Simulation.Step();
                    var center = ball.Node.Position;
                    Assert.True(
                        InsideField(center),
                        $"The ball left the field at {center} in step {step}, sent from {start} at {velocity}."
                    );
                    if (block is not null)
                        Assert.True(
                            Clearance(center, outline) >= Arena.Radius - Sunk,
                            $"The ball sank into the block to {center} in step {step}, sent from {start} at {velocity}."
                        );
                }
            },
            iter: 400,
            threads: 1
        );

    private static bool InsideField(Vector2 center) =>
        center.X >= Arena.Radius - Sunk
        && center.Y >= Arena.Radius - Sunk
        && center.X <= Arena.Size.X - Arena.Radius + Sunk
        && center.Y <= Arena.Size.Y - Arena.Radius + Sunk;

    /// <summary>How far a point is from a convex outline; negative inside it.</summary>
    private static float Clearance(Vector2 point, Vector2[] outline)
    {
        var (nearest, inside) = (float.PositiveInfinity, true);
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            var share = Math.Clamp(Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b), 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(point, Vector2.Lerp(a, b, share)));
            inside &= Vector2.Cross(b - a, point - a) > 0;
        }
        return inside ? -nearest : nearest;
    }

    /// <param name="Kind">-1 for the field's walls, 0 for a square block, 1 to 4 for a triangle without that corner.</param>
    private sealed record Graze(
        int Kind,
        int Column,
        int Row,
        int Face,
        float Along,
        float Above,
        double Leaning,
        bool Forward,
        float Speed
    )
    {
        /// <summary>A ball touching the face, or a hair off it, heading along it and into it by the leaning.</summary>
        public (Vector2 Start, Vector2 Velocity) Launch(Vector2[] outline, bool inward)
        {
            var (a, b) = (outline[Face % outline.Length], outline[(Face + 1) % outline.Length]);
            var tangent = Vector2.Normalize(b - a);

            // Counter-clockwise corners: a block's outside is to the right of each side, the field's inside to the left.
            var outward = inward ? new Vector2(-tangent.Y, tangent.X) : new Vector2(tangent.Y, -tangent.X);
            var start = Vector2.Lerp(a, b, Along) + outward * (Arena.Radius + Above);
            var along = Forward ? tangent : -tangent;
            var heading = along * (float)Math.Sqrt(1 - Leaning * Leaning) - outward * (float)Leaning;
            return (start, heading * Speed);
        }
    }
}
