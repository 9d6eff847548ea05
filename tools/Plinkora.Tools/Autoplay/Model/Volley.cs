/*
 * Works out a shot by taking the balls' arrivals from a queue in order of time. Fire queues each
 * ball on the same first leg, and Arrive applies what the ball meets and returns its next leg,
 * until the balls have landed or flown too long. Legs remember what follows them, so later balls
 * reuse the casts of earlier ones. A Volley serves one shot, and the field must already be laid
 * out as the board.
 */
using Plinkora.Content.Levels;
using Plinkora.Playfield;

namespace Plinkora.Tools.Autoplay.Model;

/// <summary>What a shot leaves of the board, before the next line comes in, and what it scores.</summary>
public sealed record Shot(Board Board, int Score);

/// <summary>
/// One shot by the game's rules, from meeting to meeting instead of frame by frame. It leaves out the rules against
/// stalled balls. Time is counted in the distance that a ball flies.
/// </summary>
internal sealed class Volley(PracticeField field, Board board, Random random)
{
    private const float BallSpacing = 0.8f;
    private const float LongestFlight = 1000;

    /// <summary>
    /// A copy, since a planning player tries many shots on the same board.
    /// </summary>
    private readonly Cell[] _cells = [.. board.Cells];
    private readonly HashSet<int> _usedProps = [];
    private readonly PriorityQueue<Leg, float> _arrivals = new(board.Balls);
    private float? _firstLanding;
    private int _collected;
    private int _broken;

    public Shot Fire(float angle)
    {
        if (field.Fly(board.LaunchPoint, Angles.Direction(angle)) is { } first)
        {
            // Each ball trails the last by the spacing: a first leg of 5 is flown at 5, 5.8, 6.6
            // and so on.
            for (var ball = 0; ball < board.Balls; ball++)
                _arrivals.Enqueue(first, ball * BallSpacing + first.End.Distance);
        }

        while (_arrivals.TryDequeue(out var leg, out var time) && time < LongestFlight)
        {
            if (Arrive(leg) is { } next)
                _arrivals.Enqueue(next, time + next.End.Distance);
        }

        // Props last until the end of the shot, so that each passing ball sets them off.
        foreach (var place in _usedProps)
            _cells[place] = default;
        // If no ball has landed, the next shot starts from the same place.
        var left = new Board(_cells, board.Balls + _collected, _firstLanding ?? board.LaunchX);
        // The nth block broken earns n times the points, so three blocks earn six times.
        return new Shot(left, PlinxBlock.Points * _broken * (_broken + 1) / 2);
    }

    private Leg? Arrive(Leg leg)
    {
        if (leg.Place == PracticeField.Floor)
        {
            _firstLanding ??= leg.End.Center.X;
            return null;
        }

        if (leg.Place == PracticeField.Wall || _cells[leg.Place].IsBlock)
        {
            // The hit comes before the cast, so that the rebound does not meet a block that it has
            // just broken.
            if (leg.Place != PracticeField.Wall)
                Hit(leg.Place, 1);
            return leg.AfterRebound ??= field.Fly(leg.End.Center, Vector2.Reflect(leg.Direction, leg.End.Normal));
        }

        // An empty cell here held something when the leg was cast; the ball flies on through it.
        var kind = _cells[leg.Place].Kind;
        if (kind != CellKind.Empty)
            Pass(leg.Place, kind);
        // Scattering draws a new direction for each ball, so this leg is not remembered.
        return kind == CellKind.Scatter
            ? field.Fly(leg.End.Center, Scattered(leg.Direction), leg.Place)
            : leg.StraightOn ??= field.Fly(leg.End.Center, leg.Direction, leg.Place);
    }

    /// <summary>
    /// A falling ball is mirrored upwards, give or take the spread; any other leaves at a random
    /// upward angle.
    /// </summary>
    private Vector2 Scattered(Vector2 direction) =>
        Angles.Direction(
            direction.Y < 0
                ? float.Lerp(-1, 1, random.NextSingle()) * ScatterProp.MirrorSpread - Angles.Of(direction)
                : random.NextSingle() * 180
        );

    private void Pass(int place, CellKind prop)
    {
        _usedProps.Add(place);
        if (prop == CellKind.ExtraBall)
        {
            // Cleared at once, so only one ball collects it; the extra ball joins the next shot.
            _collected++;
            Clear(place);
        }
        if (prop is CellKind.ColumnLaser or CellKind.CrossLaser)
        {
            for (var other = Board.ColumnOf(place); other < Board.Size; other += Board.Columns)
                Hit(other, 1);
        }
        if (prop is CellKind.RowLaser or CellKind.CrossLaser)
        {
            for (var column = 0; column < Board.Columns; column++)
                Hit(Board.LineOf(place) * Board.Columns + column, 1);
        }
    }

    private void Hit(int place, int damage)
    {
        var block = _cells[place];
        if (block.Number > damage)
            _cells[place] = block with { Number = block.Number - damage };
        else if (block.IsBlock)
            Break(place, block);
    }

    private void Break(int place, Cell block)
    {
        // The bomb is cleared before its blast, or two bombs in reach of each other would set each
        // other off without end.
        _broken++;
        Clear(place);
        for (var other = 0; block.IsBomb && other < Board.Size; other++)
        {
            if (block.Blasts(Board.LineOf(other) - Board.LineOf(place), Board.ColumnOf(other) - Board.ColumnOf(place)))
                Hit(other, int.MaxValue);
        }
    }

    /// <summary>
    /// The cells and the field's outlines must change together, or later casts would stop at blocks
    /// that are gone.
    /// </summary>
    private void Clear(int place)
    {
        _cells[place] = default;
        field.Remove(place);
    }
}
