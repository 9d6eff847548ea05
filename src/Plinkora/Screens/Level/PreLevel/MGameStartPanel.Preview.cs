namespace Plinkora.Screens.Level;

// The whole layout as flat shapes: x = 0 is its middle, and y = 0 the foot of its last row.
public sealed partial class MGameStartPanel
{
    /// <summary>The side of a cell.</summary>
    public const int bsize = 60;

    /// <summary>Columns to the left of the middle.</summary>
    public const float sizeH = 4.5f;

    /// <summary>The side of a prop's picture.</summary>
    private const int psize = 32;

    private float _svHeight = 580;

    /// <summary>Ignores a scroll of less than this share of the way at either end.</summary>
    private const float EdgeSlack = 0.01f;

    private void ScrollToFirstLines(int[,] grid)
    {
        var height = (grid.GetLength(0) + 1) * bsize;
        var scroll = MV.sv_scrollrect;
        scroll.Content.SizeDelta = new Vector2(0, Math.Max(height, _svHeight));
        scroll.Content.AnchoredPosition = new Vector2(0, height - _svHeight);
        MV.layout_recttransform.AnchoredPosition = new Vector2(0, height <= _svHeight ? CentringShift(grid) : 0);
        ShowScrollEdges(scroll.NormalizedPosition);
    }

    /// <summary>How far up a layout that fits must move for its blocks to stand in the middle of the well.</summary>
    private float CentringShift(int[,] grid)
    {
        var drawn = Cells(grid).Where(cell => Draws(cell.Type)).Select(cell => cell.Area).ToList();
        if (drawn.Count == 0)
            return 0;
        var (bottom, top) = (drawn.Min(area => area.Min.Y), drawn.Max(area => area.Max.Y));

        // The layout's foot stands half a cell above the content's.
        return _svHeight / 2 - (bsize / 2f + (bottom + top) / 2);
    }

    /// <summary>A soft edge shows where more of the layout lies beyond the well.</summary>
    private void ShowScrollEdges(Vector2 position)
    {
        var scrolls = MV.sv_scrollrect.Content.Size.Y > _svHeight + 1;
        MV.topfade_image.Node.Active = scrolls && position.Y < 1 - EdgeSlack;
        MV.bottomfade_image.Node.Active = scrolls && position.Y > EdgeSlack;
    }

    private static bool Draws(int type) =>
        IsSquare(type)
        || type
            is (>= EntityTypes.TriangleBL and <= EntityTypes.TriangleTL)
                or EntityTypes.RowLaser
                or EntityTypes.ColumnLaser
                or EntityTypes.CrossLaser
                or EntityTypes.ExtraBall
                or EntityTypes.Scatter;

    private void CaculateVertForImageEffect()
    {
        if (panelargs?.typeArrays is not { } grid)
            return;
        Show(MV.blocks_image, BlockShapes(grid));
        Show(MV.rayc_image, PropShapes(grid, EntityTypes.ColumnLaser));
        Show(MV.rayr_image, PropShapes(grid, EntityTypes.RowLaser));
        Show(MV.raycr_image, PropShapes(grid, EntityTypes.CrossLaser));
        Show(MV.scatter_image, PropShapes(grid, EntityTypes.Scatter));
        Show(MV.addball_image, PropShapes(grid, EntityTypes.ExtraBall));
    }

    private static void Show(Image image, IEnumerable<Vector2[]> shapes) =>
        image.Node.Require<PreviewImageEffect>().RefreshImageEffect(shapes.Index().ToDictionary());

    /// <summary>Squares that stand side by side make one quad.</summary>
    private static IEnumerable<Vector2[]> BlockShapes(int[,] grid)
    {
        Vector2? runStart = null;
        foreach (var (type, cell, endsRow) in Cells(grid))
        {
            if (IsSquare(type))
            {
                runStart ??= cell.Min;
                if (!endsRow)
                    continue;
                yield return Corners(runStart.Value, cell.Max);
            }
            else if (runStart is { } start)
                yield return Corners(start, cell.Max with { X = cell.Min.X });
            runStart = null;

            if (Triangle(type, Corners(cell.Min, cell.Max)) is { } triangle)
                yield return triangle;
        }
    }

    private static bool IsSquare(int type) =>
        type
            is EntityTypes.Square
                or EntityTypes.DoubledSquare
                or (>= EntityTypes.ColumnBomb and <= EntityTypes.RowBomb);

    private static Vector2[]? Triangle(int type, Vector2[] corners)
    {
        var (bottomLeft, topLeft, topRight, bottomRight) = (corners[0], corners[1], corners[2], corners[3]);
        return type switch
        {
            EntityTypes.TriangleBL => [bottomLeft, topLeft, bottomRight],
            EntityTypes.TriangleBR => [bottomLeft, topRight, bottomRight],
            EntityTypes.TriangleTR => [topLeft, topRight, bottomRight],
            EntityTypes.TriangleTL => [bottomLeft, topLeft, topRight],
            _ => null,
        };
    }

    private static IEnumerable<Vector2[]> PropShapes(int[,] grid, int type)
    {
        var half = new Vector2(psize / 2);
        return Cells(grid)
            .Where(cell => cell.Type == type)
            .Select(cell => Corners(cell.Area.Center - half, cell.Area.Center + half));
    }

    /// <summary>From the lowest row upward, each from left to right.</summary>
    private static IEnumerable<(int Type, Rect Area, bool EndsRow)> Cells(int[,] grid)
    {
        var (rows, columns) = (grid.GetLength(0), grid.GetLength(1));
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var area = new Rect(new Vector2(column - sizeH, row) * bsize, new Vector2(bsize));
                yield return (grid[rows - 1 - row, column], area, column == columns - 1);
            }
        }
    }

    private static Vector2[] Corners(Vector2 min, Vector2 max) => [min, new(min.X, max.Y), max, new(max.X, min.Y)];
}
