/*
 * Checks rebounds where rounding or shared corners could spoil them: seams, free corners, wedges,
 * uneven rows, and balls that start overlapping something. Most tests place a ball a short way
 * before a contact point worked out by hand, step the arena, then compare the recorded rebounds,
 * position or velocity. The free-corner test casts a circle instead and runs no steps. Coordinates
 * are built from Arena.Cell and Arena.Radius, so block (x, y) has its lower left corner at x and y
 * cells.
 */
using CsCheck;

namespace Kavrin.Engine.Tests.Physics;

public sealed class ReboundTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_on_a_seam_rebounds_as_from_a_plane_and_hits_the_one_block_under_it(bool slope) =>
        Gen.Select(Gen.Int[-400, 400], Gen.Int[2, 1798], Gen.Int[-20, 20])
            .Sample(
                (offset, tenths, unevenness) =>
                {
                    using var arena = new Arena();
                    var left = slope ? arena.Block(3, 3, missingCorner: 3) : arena.Block(3, 3);
                    var right = slope ? arena.Block(4, 4, missingCorner: 3) : arena.Block(4, 3);
                    // The right block is shifted by up to 0.00002 units, a step in the surface
                    // that must not act as a corner.
                    right.Node.Position += new Vector2(0, unevenness * 1e-6f);
                    var tilt = slope ? 45 : 0;
                    var (along, normal) = (Arena.Heading(tilt), Arena.Heading(tilt + 90));
                    // The ball's centre at contact, up to 0.004 units to either side of the seam.
                    var contact = new Vector2(4 * Arena.Cell) + along * offset * 1e-5f + normal * Arena.Radius;
                    // Tenths run from 0.2 to 179.8 degrees below the surface, so 900 on level
                    // blocks heads straight down.
                    var heading = Arena.Heading(tilt - tenths / 10.0);
                    var ball = Arena.Ball(contact - heading * 0.5f, heading * Arena.LaunchSpeed);

                    arena.Step(5);

                    var rebound = Assert.Single(ball.Rebounds);
                    Near.Equal(Vector2.Reflect(heading, normal) * Arena.LaunchSpeed, rebound.Velocity);
                    var pastSeam = Vector2.Dot(rebound.Center - new Vector2(4 * Arena.Cell), along);
                    // Within 0.001 of the seam either block may be reported; beyond that it must
                    // be the one underneath.
                    if (Math.Abs(pastSeam) > 0.001f)
                        Assert.Same(pastSeam < 0 ? left : right, rebound.Other);
                },
                iter: 1000,
                threads: 1
            );

    [Theory]
    [InlineData(-1, 45)] // a square's corner
    [InlineData(3, 22.5)] // a triangle's tip
    public void A_free_corner_hit_head_on_sends_the_ball_straight_back(int missingCorner, double degrees)
    {
        using var arena = new Arena(linesMoved: 0);
        var block = arena.Block(4, 4, missingCorner);
        // Each heading halves the corner's angle: 45 degrees for the square's 90, and 22.5 for the
        // tip's 45. The corner then pushes straight back along the flight.
        var (corner, heading) = (new Vector2(4 * Arena.Cell), Arena.Heading(degrees));

        var hit = Assert.NotNull(PhysicsWorld.CircleCast(corner - heading, Arena.Radius, heading, 1));

        Assert.Same(block, hit.Collider);
        Near.Equal(corner, hit.Point);
        Near.Equal(-heading, hit.Normal);
        Assert.Equal(1 - Arena.Radius, hit.Distance, 0.001f);
        // Contact comes at one unit less the radius, which is beyond 0.9, so the shorter cast must
        // miss. The next cast reaches far enough, but its mask leaves out the layers of everything
        // in its way.
        Assert.Null(PhysicsWorld.CircleCast(corner - heading, Arena.Radius, heading, 0.9f));
        Assert.Null(PhysicsWorld.CircleCast(corner - heading, Arena.Radius, heading, 100, layerMask: 1 << 3));
    }

    [Fact]
    public void A_ball_aimed_between_two_diagonal_blocks_hits_both_and_comes_back()
    {
        using var arena = new Arena();
        arena.Block(3, 4);
        arena.Block(4, 3);
        var ball = Arena.Ball(Arena.CenterOf(3, 3), new Vector2(10));

        arena.Step(5);

        // Both blocks share the corner the ball flies at. Sorting the names keeps the check free
        // of which one is reported first.
        Assert.Equal(["3,4", "4,3"], ball.Rebounds.Select(rebound => rebound.Other.Name).Order());
        Near.Equal(new Vector2(-10), ball.Body.Velocity);
    }

    [Fact]
    public void Each_of_the_four_rebounds_at_the_very_end_of_a_wedge_is_reported()
    {
        using var arena = new Arena(linesMoved: 0);
        arena.Block(0, 4, missingCorner: 0);
        // The slope x + y = 5 cells meets the wall x = 0 at 45 degrees. A centre one radius from
        // both has x = radius and lies radius * (1 + √2) below the tip. Four reflections in such a
        // wedge turn any heading by 180 degrees.
        var end = new Vector2(Arena.Radius, 5 * Arena.Cell - Arena.Radius * (1 + MathF.Sqrt(2)));
        var heading = Arena.Heading(110);
        var ball = Arena.Ball(end - heading * 0.3f, heading * Arena.LaunchSpeed);

        arena.Step(3);

        Assert.Equal(4, ball.Rebounds.Count);
        Near.Equal(-heading * Arena.LaunchSpeed, ball.Body.Velocity);
    }

    [Fact]
    public void A_ball_skims_an_uneven_row_without_a_hit()
    {
        using var arena = new Arena();
        // Odd columns stand 0.00002 higher, so their edges reach slightly into the path of a ball
        // that touches the even ones.
        for (var column = 0; column < Arena.Columns; column++)
            arena.Block(column, 3).Node.Position += new Vector2(0, column % 2 * 2e-5f);
        var start = new Vector2(0.4f, 4 * Arena.Cell + Arena.Radius);
        var ball = Arena.Ball(start, new Vector2(12, 0));

        arena.Step(30);

        Assert.Empty(ball.Heard);
        Near.Equal(start + new Vector2(6, 0), ball.Node.Position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(200)]
    public void A_ball_put_inside_a_block_by_the_wall_comes_out_into_the_field(double degrees)
    {
        using var arena = new Arena();
        arena.Block(0, 4);
        // The centre is 0.03 units from the wall, less than the radius, so the ball overlaps the
        // wall and the block at once.
        var ball = Arena.Ball(Arena.CenterOf(0, 4) - new Vector2(0.37f, 0), Arena.Heading(degrees) * 130);

        arena.Step(30);

        Assert.True(new Rect(Vector2.Zero, Arena.Size).Contains(ball.Node.Position));
        Assert.False(new Rect(0, 4 * Arena.Cell, Arena.Cell, Arena.Cell).Contains(ball.Node.Position));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    public void A_ball_wedged_in_a_gap_narrower_than_itself_stays_there_and_hits_each_side_once_at_most(float speed)
    {
        using var arena = new Arena();
        // The jaw's left side is at 0.6 - 0.5 = 0.1, which leaves a gap of 0.1 with the ball's
        // centre in the middle.
        Arena.Box("jaw", new Vector2(0.6f, 4), Vector2.One);
        var ball = Arena.Ball(new Vector2(0.05f, 4), new Vector2(speed, 0));

        arena.Step(10);

        Near.Equal(new Vector2(0.05f, 4), ball.Node.Position);
        Assert.Equal(speed > 0 ? 2 : 0, ball.Rebounds.Count);
    }
}
