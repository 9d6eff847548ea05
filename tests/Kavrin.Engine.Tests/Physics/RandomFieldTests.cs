/*
 * Flies random balls through random fields and checks the engine against plain segment geometry
 * and against its own casts. CsCheck draws the cells, the lines moved and eight shots, and Fill
 * turns the cells into blocks and props. One test rebuilds each flight as straight legs between
 * recorded rebounds and judges them with Crosses and Cuts. The other has Trace chain four casts
 * before the ball moves, then compares them with its rebounds. Samples run on one thread, as
 * Arena.Ball and PhysicsWorld.CircleCast are static and are not told which arena they serve.
 */
using CsCheck;

namespace Kavrin.Engine.Tests.Physics;

/// <summary>Judges flights through random fields with geometry of its own, which shares nothing with the engine's.</summary>
public sealed class RandomFieldTests
{
    /// <summary>
    /// Kinds from -1 to 3 are passed to Arena.Block as its missing corner, so Square must stay -1
    /// and Prop must lie just above the triangles' 0 to 3.
    /// </summary>
    private const int Square = -1;
    private const int Prop = 4;
    /// <summary>
    /// Slack in world units, applied so that a borderline graze is not held against the engine.
    /// </summary>
    private const float Tolerance = 0.001f;

    // Round angles from round places run exactly into seams, tips and corners, and along faces.
    private static readonly Gen<Shot> Shots = Gen.Select(
        Gen.OneOf(Gen.Int[1, 17].Select(i => i * 0.4f), Gen.Int[100, 7100].Select(i => i / 1000f)),
        Gen.OneOf(Gen.Int[0, 23].Select(i => i * 15.0), Gen.Int[0, 359_999].Select(i => i / 1000.0)),
        Gen.Int[10, 100].Select(i => i * Arena.LaunchSpeed / 10),
        (x, degrees, speed) => new Shot(new Vector2(x, 0.4f), Arena.Heading(degrees) * speed)
    );

    // A cell holds a square, one of four triangles, a prop or, above those, nothing.
    private static readonly Gen<(int[] Cells, int LinesMoved, Shot[] Shots)> Fields = Gen.Select(
        Gen.Int[6, 30].SelectMany(most => Gen.Int[-3, most].Array[Arena.Columns * (Arena.Rows - 1)]),
        Gen.Int[0, 200],
        Shots.Array[8]
    );

    [Fact]
    public void Balls_stay_in_the_field_and_out_of_blocks_keep_their_speed_and_miss_no_trigger() =>
        Fields.Sample(
            (cells, linesMoved, shots) =>
            {
                using var arena = new Arena(linesMoved);
                var (blocks, props) = Fill(arena, cells);
                var balls = shots.Select(shot => Arena.Ball(shot.From, shot.Velocity)).ToArray();
                var entered = new List<(Probe Ball, int Leg, Collider Other)>();
                // The number of rebounds so far is the index of the current leg: an entry before
                // the first rebound belongs to leg 0, which starts at the launch.
                foreach (var ball in balls)
                    ball.Entered = other => entered.Add((ball, ball.Rebounds.Count, other));

                arena.Step(60);

                foreach (var (ball, shot) in balls.Zip(shots))
                {
                    Assert.InRange(ball.Body.Velocity.Length() / shot.Velocity.Length(), 0.9999f, 1.0001f);
                    Vector2[] path = [shot.From, .. ball.Rebounds.Select(r => r.Center), ball.Node.Position];
                    var legs = path.Zip(path.Skip(1)).ToArray();
                    var flown = legs.Sum(leg => Vector2.Distance(leg.First, leg.Second));
                    // Sixty steps make one second, so the legs must add up to the speed. A rebound
                    // missing from the record would cut a corner and shorten the sum.
                    Assert.Equal(shot.Velocity.Length(), flown, 0.02f);
                    foreach (var (leg, (from, to)) in legs.Index())
                    {
                        Assert.InRange(to.X, Arena.Radius - Tolerance, Arena.Size.X - Arena.Radius + Tolerance);
                        Assert.InRange(to.Y, Arena.Radius - Tolerance, Arena.Size.Y - Arena.Radius + Tolerance);
                        Assert.DoesNotContain(blocks, block => Cuts(from, to, block));
                        foreach (var prop in props.Where(prop => Crosses(from, to, prop.Node.Position)))
                            Assert.Contains((ball, leg, prop), entered);
                    }
                }
            },
            iter: 300,
            threads: 1
        );

    [Fact]
    public void The_first_four_rebounds_are_those_that_four_casts_foretold() =>
        Fields.Sample(
            (cells, linesMoved, shots) =>
            {
                using var arena = new Arena(linesMoved);
                Fill(arena, cells);
                foreach (var shot in shots)
                {
                    var ball = Arena.Ball(shot.From, shot.Velocity);
                    // The casts start where the ball really is, before any step moves it. Trace is
                    // lazy, so ToArray makes the casts run now and once.
                    var foretold = Trace(shot with { From = ball.Node.Position }).ToArray();

                    // The last step may bring more than four rebounds; Zip below ignores the
                    // surplus.
                    arena.StepUntil(() => ball.Rebounds.Count >= foretold.Length);

                    foreach (var (cast, rebound) in foretold.Zip(ball.Rebounds))
                    {
                        Assert.Same(cast.Collider, rebound.Other);
                        Near.Equal(cast.Center, rebound.Center, Tolerance);
                    }
                    ball.Node.DestroyNow();
                }
            },
            iter: 300,
            threads: 1
        );

    private static IEnumerable<CastHit> Trace(Shot shot)
    {
        var (origin, direction) = (shot.From, shot.Velocity);
        for (var i = 0; i < 4; i++)
        {
            // A miss within 100 units fails the test. The next cast starts from the circle's
            // centre at contact, one radius off the surface along the normal.
            var hit = Assert.NotNull(PhysicsWorld.CircleCast(origin, Arena.Radius, direction, 100));
            (origin, direction) = (hit.Point + hit.Normal * Arena.Radius, hit.Reflect(direction));
            yield return hit;
        }
    }

    private static (List<Vector2[]> Blocks, List<Collider> Props) Fill(Arena arena, int[] cells)
    {
        var (blocks, props) = (new List<Vector2[]>(), new List<Collider>());
        foreach (var (place, cell) in cells.Index())
        {
            // Rows start at 1, which leaves the bottom row free for the launches at y = 0.4. Max
            // folds -3 and -2 into Square, so squares come up three times as often as any one
            // triangle; values above Prop leave the cell empty.
            var (column, row, kind) = (place % Arena.Columns, place / Arena.Columns + 1, Math.Max(cell, Square));
            if (kind == Prop)
                props.Add(arena.Prop(column, row));
            else if (kind < Prop)
            {
                var center = arena.Block(column, row, kind).Node.Position;
                blocks.Add([.. Arena.Outline(kind).Select(corner => center + corner)]);
            }
        }
        return (blocks, props);
    }

    /// <summary>
    /// A leg that starts within reach of the prop does not count, as the entry then belongs to an
    /// earlier leg. Near grazes are left unjudged; 0.2 serves as the prop's radius.
    /// </summary>
    private static bool Crosses(Vector2 from, Vector2 to, Vector2 prop) =>
        Vector2.Distance(from, prop) > 0.2f + Arena.Radius + Tolerance
        && Distance(prop, from, to) < 0.2f + Arena.Radius - Tolerance;

    /// <summary>
    /// Two segments that do not cross are nearest at an end of one of them. So it is enough to
    /// measure the block's corners against the leg and the leg's end against the sides; a later
    /// leg's start was already measured as the end of the one before.
    /// </summary>
    private static bool Cuts(Vector2 from, Vector2 to, Vector2[] block)
    {
        for (var i = 0; i < block.Length; i++)
        {
            var (a, b) = (block[i], block[(i + 1) % block.Length]);
            var tooClose = Math.Min(Distance(a, from, to), Distance(to, a, b)) < Arena.Radius - Tolerance;
            if (tooClose || (Parts(from, to, a, b) && Parts(a, b, from, to)))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The cross products have opposite signs when a and b lie on different sides of the line. The
    /// small threshold keeps touching or parallel segments from counting as crossing.
    /// </summary>
    private static bool Parts(Vector2 from, Vector2 to, Vector2 a, Vector2 b) =>
        Vector2.Cross(to - from, a - from) * Vector2.Cross(to - from, b - from) < -1e-9f;

    private static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        // A leg of no length would divide zero by zero, so its share is set to 0 and the distance
        // is that to the point.
        var share = from == to ? 0 : Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to);
        return Vector2.Distance(point, Vector2.Lerp(from, to, Math.Clamp(share, 0, 1)));
    }

    private sealed record Shot(Vector2 From, Vector2 Velocity);
}
