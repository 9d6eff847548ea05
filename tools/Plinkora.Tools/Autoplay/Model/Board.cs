using Plinkora.Content.Levels;
using Plinkora.Content.Templates.Playfield;
using Plinkora.Playfield;

namespace Plinkora.Tools.Autoplay.Model;

/// <summary>What a player sees before a shot. Positions are measured from the middle of the field's bottom edge.</summary>
/// <param name="Cells">Line by line from the lowest, whose blocks lose the level if they outlast this shot.</param>
public sealed record Board(Cell[] Cells, int Balls, float LaunchX)
{
    public const int Columns = LevelFile.Columns;
    public const int Size = Columns * LevelFile.OpeningLines;
    public const float LaunchY = Content.Templates.Playfield.Balls.DrawnWidth / 2;

    public Vector2 LaunchPoint => new(LaunchX, LaunchY);

    /// <summary>The places that hold a block, lowest first.</summary>
    public IEnumerable<int> Blocks => Enumerable.Range(0, Size).Where(place => Cells[place].IsBlock);

    public bool IsDoomed => Cells.Take(Columns).Any(cell => cell.IsBlock);

    public static int LineOf(int place) => place / Columns;

    public static int ColumnOf(int place) => place % Columns;

    // The field's bottom row lies under line 0.
    public static Vector2 CenterOf(int place) =>
        new Vector2(ColumnOf(place) - Columns / 2, LineOf(place) + 1.5f) * FieldPieces.CellSide;

    public static Board Of(GamingScene field)
    {
        var grid = field.blockMgr!;
        var cells = new Cell[Size];
        foreach (var entity in grid.LiveBlocks.Concat<GridEntity>(grid.LiveProps))
        {
            var place = (grid.VisibleRowOf(entity) - 1) * Columns + entity.column;
            cells[place] = new Cell((CellKind)entity.entityType, (entity as PlinxBlock)?.num ?? 0);
        }
        return new Board(cells, field.ballMgr.ballsCount, field.ballMgr.ballCountUIPosition.X);
    }

    /// <summary>The board after everything has moved down and that line has come in at the top.</summary>
    public Board Lowered(IEnumerable<Cell> entering) =>
        this with
        {
            Cells =
            [
                .. Cells.AsSpan(Columns),
                .. entering.Select(cell => cell.Kind == CellKind.Doubled ? new Cell(CellKind.Square, cell.Hits) : cell),
            ],
        };
}
