/*
 * Checks the endless scroll lists in their four directions, which build cells only around the
 * visible window and reuse them. Rig sets up a real scroll view with one list and records each
 * cell the list asks for, and Cell notes which record it shows. One test drives random shapes and
 * moves through the rig and compares the cells with plain geometry. The others pin exact
 * positions, jump targets, lookups and clean-up.
 */
using CsCheck;

namespace Kavrin.Tests.UI;

public sealed class ListTests
{
    public enum Runs
    {
        Down,
        Up,
        Right,
        Left,
    }

    private enum Move
    {
        Jump,
        Reset,
        Place,
        Fling,
    }

    [Fact]
    public void Whatever_the_jumps_and_scrolls_every_visible_record_is_shown_once_in_its_place()
    {
        // Direction, record count, cells per line, view length and kind. Zero records is included,
        // and kind 0, about one case in five, turns the endless mode off.
        var shapes = Gen.Select(Gen.Enum<Runs>(), Gen.Int[0, 150], Gen.Int[1, 5], Gen.Int[150, 1250], Gen.Int[0, 4]);
        var moves = Gen.Select(Gen.Enum<Move>(), Gen.Int[0, 100]).Array[1, 12];
        Gen.Select(shapes, moves)
            .Sample(
                (shape, moves) =>
                {
                    var (runs, records, perLine, view, kind) = shape;
                    using var rig = new Rig(runs, records, perLine, view, endless: kind > 0);
                    // The first window has to be complete straight after construction, before any
                    // step.
                    rig.AssertViewIsFilled();
                    foreach (var (move, percent) in moves)
                    {
                        rig.Make(move, percent / 100f);
                        // A fling keeps the content moving after the call, so the view is checked
                        // in each of the following frames.
                        for (var frame = 0; frame < 3; frame++)
                        {
                            rig.Host.Step();
                            rig.AssertViewIsFilled();
                        }
                    }
                    // Reuse must bound the number of cells by the view, not by the records. A view
                    // of 250 with 3 per line allows (3 + 4) * 3 = 21 cells, even for 150 records.
                    if (kind > 0)
                        Assert.InRange(rig.Cells.Count, 0, (MathF.Ceiling(view / 100f) + 4) * perLine);
                },
                iter: 400
            );
    }

    /// <summary>
    /// Seven records, three per line, make lines of 3, 3 and 1. Places sit at -100, 0 and 100
    /// across the line. With straight false the second line runs backwards, so record 3 moves from
    /// -100 to 100, and record 6 on the third line is back at -100. Up and Left begin at the far
    /// end: three lines put record 0 at y -315 or x 300.
    /// </summary>
    [Theory]
    [InlineData(Runs.Down, true, 0, -100, -100)]
    [InlineData(Runs.Down, true, 3, -100, -200)]
    [InlineData(Runs.Down, false, 3, 100, -200)]
    [InlineData(Runs.Down, false, 6, -100, -300)]
    [InlineData(Runs.Up, true, 0, -100, -315)]
    [InlineData(Runs.Up, false, 3, 100, -215)]
    [InlineData(Runs.Right, true, 0, 100, 100)]
    [InlineData(Runs.Right, false, 3, 200, -100)]
    [InlineData(Runs.Left, true, 0, 300, -100)]
    [InlineData(Runs.Left, false, 3, 200, 100)]
    public void Cells_lie_in_centred_lines_or_in_a_serpentine(Runs runs, bool straight, int record, float x, float y)
    {
        using var rig = new Rig(runs, records: 7, perLine: 3, view: 200, straight: straight);

        Assert.Equal(new Vector2(x, y), rig.Cells[record].recttransform!.AnchoredPosition);
    }

    /// <summary>
    /// Ninety records make 30 lines of 100, and the content is 3015 long. Going Down, record 30 has
    /// ten lines before it and the list stops at 800, which leaves two of them in view; record 8
    /// has two lines before it and stops at 0. The Up row counts back from the largest offset, 3015
    /// - 800 = 2215, and ends at 2030.
    /// </summary>
    [Theory]
    [InlineData(Runs.Down, 8, 0, 0)]
    [InlineData(Runs.Down, 30, 0, 800)]
    [InlineData(Runs.Up, 9, 0, 3015 - 800 - 200 + 15)]
    [InlineData(Runs.Right, 30, -800, 0)]
    [InlineData(Runs.Left, 30, 1800 - 3000 - 15, 0)]
    public void A_jump_stops_the_list_at_the_record(Runs runs, int record, float x, float y)
    {
        using var rig = new Rig(runs, records: 90, perLine: 3, view: 800);
        // The list is already gliding. The exact position five steps later shows that a jump also
        // ends the glide.
        rig.Scroll.Velocity = new Vector2(900);

        rig.List.GoToItemPosition(record);
        rig.Host.Step(5);

        Assert.Equal(new Vector2(x, y), rig.Scroll.Content.AnchoredPosition);
    }

    [Fact]
    public void Only_shown_cells_are_found_and_redrawn_but_spares_too_end_with_the_list()
    {
        using var rig = new Rig(Runs.Down, records: 90, perLine: 3, view: 300);
        // Going away and back makes the list hide some cells, which gives the spares that the
        // checks below need.
        rig.List.GoToItemPosition(30);
        rig.List.ResetItemPostion();

        rig.List.RefleshAllShowingItemsState();

        Assert.True(rig.List.TryToGetScrollItemByIndex(2, 1, out var cell) && cell.Record == 4);
        Assert.False(
            rig.List.TryToGetScrollItemByIndex(11, 0, out _) || rig.List.TryToGetScrollItemByIndex(2, 3, out _)
        );
        Assert.Contains(rig.Cells, cell => cell.Record is null);
        Assert.All(rig.Cells, cell => Assert.Equal(cell.Record is null ? 0 : 1, cell.Redraws));

        // The second call checks that removal can be repeated. The scroll after it must not make
        // the list build cells again, since a new one would fail the check that all are destroyed.
        rig.List.RemoveEndlessControll();
        rig.List.RemoveEndlessControll();
        rig.Make(Move.Place, 0.5f);
        rig.Host.Step();

        Assert.All(rig.Cells, cell => Assert.True(cell.isDestroyed));
    }

    [Theory]
    [InlineData(Runs.Down)]
    [InlineData(Runs.Up)]
    [InlineData(Runs.Right)]
    [InlineData(Runs.Left)]
    public void A_line_asked_for_again_is_logged_by_its_number_and_keeps_its_cells(Runs runs)
    {
        using var rig = new Rig(runs, records: 90, perLine: 3, view: 300);
        var cells = rig.Cells.Count;

        rig.List.BuildLine(2, reusing: false);
        rig.List.BuildLine(1, reusing: true);

        Assert.Equal(["2已经存在！", "1已经存在！"], rig.Host.Log.Errors);
        Assert.Equal(cells, rig.Cells.Count);
        Assert.True(rig.List.TryToGetScrollItemByIndex(1, 0, out var first) && first.Record == 0);
    }

    /// <summary>
    /// Keeps the record it was last given and counts redraws, so tests can see what the list did to
    /// it. The list reports reuse through RefleshCompMessage and hiding through HideCompSelf.
    /// </summary>
    private sealed class Cell(Node node, int record) : KUIComponent(node), IEndlessScrollComp<int>
    {
        /// <summary>Null while hidden.</summary>
        public int? Record { get; private set; } = record;

        public int Redraws { get; private set; }

        public void HideCompSelf() => Record = null;

        public void RefleshCompMessage(int message) => Record = message;

        public void RefleshMessageSelf() => Redraws++;
    }

    /// <summary>A list of cells 100 square with their padding, in a real scroll view.</summary>
    private sealed class Rig : IDisposable
    {
        private static readonly Vector2 CellSize = new(80);
        private static readonly Insets Padding = new(5, 5, 15, 15);

        private readonly int _records;
        private readonly int _perLine;
        private readonly bool _isVertical;

        public Rig(Runs runs, int records, int perLine, float view, bool endless = true, bool straight = true)
        {
            (_records, _perLine, _isVertical) = (records, perLine, runs is Runs.Down or Runs.Up);
            // _isVertical has to be set by now, because Start reads it for the content's pivot.
            var node = Node.Spawn("list");
            node.Add(new LayoutRect { SizeDelta = _isVertical ? new(600, view) : new(view, 600) });
            Scroll = node.Add(
                new ScrollView { Content = Node.Spawn("content", node).Add(new LayoutRect { Pivot = Start }) }
            );

            // Each record's data is its own index, so the message a cell receives tells which
            // record it shows.
            int[] data = [.. Enumerable.Range(0, records)];
            List = runs switch
            {
                Runs.Down => new UIEndlessScrollV<Cell, int>(
                    Scroll,
                    view,
                    perLine,
                    CellSize,
                    Padding,
                    data,
                    endless,
                    MakeCell,
                    straight
                ),
                Runs.Up => new UIEndlessScrollReverseV<Cell, int>(
                    Scroll,
                    view,
                    perLine,
                    CellSize,
                    Padding,
                    data,
                    endless,
                    MakeCell,
                    straight
                ),
                Runs.Right => new UIEndlessScrollH<Cell, int>(
                    Scroll,
                    view,
                    perLine,
                    CellSize,
                    Padding,
                    data,
                    endless,
                    MakeCell,
                    straight
                ),
                _ => new UIEndlessScrollReverseH<Cell, int>(
                    Scroll,
                    view,
                    perLine,
                    CellSize,
                    Padding,
                    data,
                    endless,
                    MakeCell,
                    straight
                ),
            };
        }

        /// <summary>
        /// Initialised before the constructor body runs, so the engine is up when the first node is
        /// spawned. Cells likewise exists before the list calls MakeCell.
        /// </summary>
        public HeadlessHost Host { get; } = new();

        public ScrollView Scroll { get; }

        public UIEndlessScroll<Cell, int> List { get; }

        public List<Cell> Cells { get; } = [];

        /// <summary>
        /// The point where content begins: top centre for vertical lists, left centre for
        /// horizontal ones.
        /// </summary>
        private Vector2 Start => _isVertical ? new(0.5f, 1) : new(0, 0.5f);

        /// <summary>
        /// Share runs from 0 to 1 and deliberately reaches past the limits: a jump at 1 asks for
        /// the index after the last record, and a placement spans -0.2 to 1.2, beyond both ends.
        /// </summary>
        public void Make(Move move, float share)
        {
            if (move == Move.Jump)
                List.GoToItemPosition((int)(share * _records));
            else if (move == Move.Reset)
                List.ResetItemPostion();
            else if (move == Move.Place)
                Scroll.NormalizedPosition = new Vector2(share * 1.4f - 0.2f);
            else
                Scroll.Velocity = new Vector2((share - 0.5f) * 200_000);
        }

        /// <summary>Judged by geometry alone, without the list's own idea of its window.</summary>
        public void AssertViewIsFilled()
        {
            var view = Scroll.Layout.WorldRect;
            for (var record = 0; record < _records; record++)
            {
                var (line, place) = (record / _perLine + 1, record % _perLine);
                var position = _isVertical
                    ? List.GetPositionByIndex(place, line)
                    : List.GetPositionByIndex(line, place);
                /// <summary>
                /// The cell's lower left corner, with its pivot at the end opposite to Start: the
                /// bottom edge in vertical lists, the right edge in horizontal ones. A first cell
                /// at y -100 thus covers -100 to -20.
                /// </summary>
                var corner = Scroll.Content.Node.Position + position - CellSize * (Vector2.One - Start);
                /// <summary>
                /// The comparisons are strict, so a cell that only touches the edge of the view
                /// need not be shown.
                /// </summary>
                var isVisible =
                    Vector2.LessThanAll(corner, view.Max) && Vector2.GreaterThanAll(corner + CellSize, view.Min);
                var showing = Cells.FindAll(cell => cell.Record == record);
                /// <summary>
                /// A cell outside the view may exist, but it too must be the only one for its
                /// record and in the right place.
                /// </summary>
                if (isVisible || showing.Count > 0)
                    Assert.Equal(position, Assert.Single(showing).recttransform!.AnchoredPosition);
            }
        }

        public void Dispose() => Host.Dispose();

        private Cell MakeCell(int record)
        {
            var node = Node.Spawn("cell", Scroll.Content.Node);
            // The anchors match the content's pivot, so a cell's AnchoredPosition is measured from
            // the same point as the list's positions.
            node.Add(new LayoutRect { AnchorMin = Start, AnchorMax = Start });
            Cells.Add(new Cell(node, record));
            return Cells[^1];
        }
    }
}
