using Plinkora.Playfield;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Aiming;

/// <summary>How far the aim line and the balls launched along it went apart, over the pointer positions of a sweep.</summary>
/// <param name="Rebounds">The points of the line that were held against a ball.</param>
/// <param name="CutByProp">Balls that met a prop, which the line does not show, before the line's last point.</param>
/// <param name="FieldChanged">Balls in flight while a block broke, which the line could not know of.</param>
/// <param name="Lost">Balls that never reached the line's last point, or whose flight could not be followed.</param>
/// <param name="WallRuns">Positions whose line meets the walls twice in a row, after which a level ball is nudged.</param>
/// <param name="Apart">Positions at which the ball went further than <see cref="Agreement"/> from the line.</param>
public sealed record AimReport(
    int Positions,
    int Rebounds,
    double Worst,
    string WorstAt,
    int CutByProp,
    int FieldChanged,
    int Lost,
    int WallRuns,
    int Apart
)
{
    /// <summary>How far, in world units, the ball may be from the line: a hundredth of a pixel.</summary>
    public const double Agreement = 0.001;

    public static AimReport None { get; } = new(0, 0, 0, "nowhere", 0, 0, 0, 0, 0);

    public AimReport Plus(AimReport other) =>
        new(
            Positions + other.Positions,
            Rebounds + other.Rebounds,
            Math.Max(Worst, other.Worst),
            other.Worst > Worst ? other.WorstAt : WorstAt,
            CutByProp + other.CutByProp,
            FieldChanged + other.FieldChanged,
            Lost + other.Lost,
            WallRuns + other.WallRuns,
            Apart + other.Apart
        );

    public override string ToString() =>
        FormattableString.Invariant(
            $"{Positions} positions ({WallRuns} with two wall hits in a row), {Rebounds} points compared, {Apart} positions apart by more than {Agreement}, worst {Worst:0.000000} at {WorstAt}; {CutByProp} cut short by a prop, {FieldChanged} by a broken block, {Lost} lost"
        );
}

/// <summary>
/// Moves the held pointer across the aiming band in small steps and, for every position at which the line is drawn,
/// launches a ball at the line's angle from the launch point, as the shot would. The balls fly side by side, since
/// they never meet; the blocks are made too strong to break, so that the field stays the one the line was cast in.
/// </summary>
public static class AimSweep
{
    private const int Unbreakable = 1_000_000;

    /// <summary>Shots that take a level to its middle, where the blocks have come down and some have broken.</summary>
    public static IReadOnlyList<float> MidLevelShots { get; } = [63, 118, 84];
    private const int LongestFlightFrames = 1200;
    private const float BandMargin = 10;
    private const float WallTolerance = 0.001f;

    /// <summary>Rows of positions across the whole screen, that many pixels apart, from low in the band to high.</summary>
    public static IReadOnlyList<Vector2> Positions(HeadlessGame game, int rows, float step)
    {
        var field = game.Field;
        var launch = field.gamingCamera.camera.WorldToScreen(field.ballMgr.ballCountUIPosition);
        var low = Math.Max(launch.Y, field.TopRate * Display.Height) + BandMargin;
        var high = field.DownRate * Display.Height - BandMargin;
        var across = (int)(Display.Width / step);
        List<Vector2> positions = [];
        for (var row = 0; row < rows; row++)
        {
            var y = low + (high - low) * (row + 0.5f) / rows;
            for (var i = 0; i <= across; i++)
                positions.Add(new Vector2(i * step, y));
        }
        return positions;
    }

    public static AimReport Run(HeadlessGame game, IReadOnlyList<Vector2> positions, string name)
    {
        var field = game.Field;
        var (launcher, grid) = (field.ballMgr, field.blockMgr!);
        game.StepUntil(() => field.isReady);
        foreach (var block in grid.LiveBlocks)
            block.num = Unbreakable;

        var report = AimReport.None;
        var blocks = grid.LiveBlocks.Count();
        List<Flight> flying = [];
        game.Press(positions[0]);
        foreach (var position in positions)
        {
            game.MoveTo(position);
            if (launcher.arrowLine is { transform.Active: true, Path.Count: > 0 } line)
            {
                launcher.CopyOneBall(launcher.ballCountUIPosition, line.Angle);
                var label = FormattableString.Invariant($"{name}, pointer ({position.X:0.0}, {position.Y:0.0})");
                flying.Add(
                    new Flight(
                        launcher.BallsInPlay.Last(),
                        launcher.ballCountUIPosition,
                        [.. line.Path],
                        line.EndsAtBottom,
                        label
                    )
                );
                report = report with
                {
                    Positions = report.Positions + 1,
                    WallRuns = report.WallRuns + (MeetsWallsTwice(line.Path, field.WallReach) ? 1 : 0),
                };
            }
            report = Follow(flying, report, ref blocks, grid);
        }

        // Out of the band first, so that letting go shoots nothing.
        game.MoveTo(Vector2.Zero);
        game.Release();
        for (var frame = 0; flying.Count > 0 && frame < LongestFlightFrames; frame++)
        {
            game.Step();
            report = Follow(flying, report, ref blocks, grid);
        }
        foreach (var flight in flying)
            report = flight.End(report with { Lost = report.Lost + 1 });
        return report;
    }

    private static bool MeetsWallsTwice(IReadOnlyList<Vector2> path, float wallReach)
    {
        var onWall = wallReach - ArrowLine.circleRadius - WallTolerance;
        for (var k = 1; k < path.Count; k++)
        {
            if (Math.Abs(path[k - 1].X) > onWall && Math.Abs(path[k].X) > onWall)
                return true;
        }
        return false;
    }

    private static AimReport Follow(List<Flight> flying, AimReport report, ref int blocks, BaseBlockMgr grid)
    {
        var standing = grid.LiveBlocks.Count();
        var changed = standing != blocks;
        blocks = standing;
        for (var i = flying.Count - 1; i >= 0; i--)
        {
            var flight = flying[i];
            var next =
                changed ? flight.End(report with { FieldChanged = report.FieldChanged + 1 })
                : flight.Judge(report) is { } judged ? judged
                : null;
            if (next is null)
                continue;
            report = next;
            flying.RemoveAt(i);
        }
        return report;
    }

    /// <summary>One ball and the path that the line foretold for it.</summary>
    private sealed class Flight(Ball ball, Vector2 launch, Vector2[] path, bool endsAtBottom, string label)
    {
        private ReboundLog? _log;
        private int _frames;

        /// <summary>The points of the path at which the ball rebounds; the last may be one that it passes.</summary>
        private int Rebounds => endsAtBottom ? path.Length - 1 : path.Length;

        /// <summary>The report with this flight in, once it can be judged; null while it has yet to get there.</summary>
        public AimReport? Judge(AimReport report)
        {
            _frames++;
            if (_log is null && ball.rigidbody2D is { } body)
            {
                // A ball whose template came late may have flown a step; the log has missed nothing while that step
                // ended short of the first rebound.
                var flown = Vector2.Distance(body.Node.Position, launch);
                if (
                    body.Velocity != Vector2.Zero
                    && flown >= Vector2.Distance(path[0], launch) - ArrowLine.circleRadius
                )
                    return End(report with { Lost = report.Lost + 1 });
                _log = body.Node.Add<ReboundLog>();
            }
            if (ball.isDestroyed || _frames > LongestFlightFrames)
                return End(report with { Lost = report.Lost + 1 });
            if (_log is null)
                return null;

            var centers = _log.Centers;
            if (_log.ReboundsBeforeProp is { } beforeProp && beforeProp < path.Length)
                return End(Compare(report, beforeProp) with { CutByProp = report.CutByProp + 1 });
            if (endsAtBottom && centers.Count >= Rebounds)
            {
                // Below the edge nothing lands the ball, so it may meet a wall in the very step in which it crosses.
                var legEnd = centers.Count > Rebounds ? centers[Rebounds] : ball.Position;
                if (legEnd.Y < path[^1].Y)
                    return End(Compare(report, Rebounds, Crossing(centers[Rebounds - 1], legEnd)));
            }
            return centers.Count >= path.Length ? End(Compare(report, path.Length)) : null;
        }

        public AimReport End(AimReport report)
        {
            _log?.Destroy();
            if (!ball.isDestroyed)
                ball.DoDestroy();
            return report;
        }

        /// <summary>How far beside the path's last point the ball crossed the bottom edge on its way between two points.</summary>
        private double Crossing(Vector2 from, Vector2 to)
        {
            var share = (path[^1].Y - from.Y) / (to.Y - from.Y);
            return Math.Abs(from.X + (to.X - from.X) * share - path[^1].X);
        }

        private AimReport Compare(AimReport report, int count, double? crossing = null)
        {
            var (worst, at, farthest) = (report.Worst, report.WorstAt, crossing ?? 0);
            for (var k = 0; k < Math.Min(count, _log!.Centers.Count); k++)
            {
                var apart = Vector2.Distance(path[k], _log.Centers[k]);
                farthest = Math.Max(farthest, apart);
                if (apart > worst)
                    (worst, at) = (apart, FormattableString.Invariant($"{label}, rebound {k + 1}"));
            }
            if (crossing > worst)
                (worst, at) = (crossing.Value, FormattableString.Invariant($"{label}, bottom edge"));
            var compared = Math.Min(count, _log.Centers.Count) + (crossing is null ? 0 : 1);
            return report with
            {
                Rebounds = report.Rebounds + compared,
                Worst = worst,
                WorstAt = at,
                Apart = report.Apart + (farthest > AimReport.Agreement ? 1 : 0),
            };
        }
    }
}
