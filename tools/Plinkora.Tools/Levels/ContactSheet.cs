/*
 * Renders a batch of levels into one PNG for judging by eye. Save splits the levels into shelves
 * of ten, sizes the bitmap by the tallest level on each shelf, and moves the canvas origin to each
 * level's corner, so that DrawLevel can place everything relative to its own level. One paint
 * serves the whole sheet, so its colour must be set again before a shape or text that needs
 * another.
 */
using Plinkora.Content.Levels;
using SkiaSharp;

namespace Plinkora.Tools.Levels;

/// <summary>Draws many levels side by side, in the colours they start with, so that they can be judged at a glance.</summary>
internal static class ContactSheet
{
    public const int LevelsPerSheet = 30;

    private const int Across = 10;
    private const int CellSize = 20;
    private const int Margin = 20;
    private const int Width = LevelFile.Columns * CellSize;

    private static readonly SKColor Band = new(0xFF34343B);
    private static readonly SKColor Field = new(0xFF202020);
    private static readonly SKColor Prop = new(0xFFFAC12F);

    private static readonly SKColor[] LowToHigh =
    [
        new(0xFF7BE0AD),
        new(0xFF5FD4E0),
        new(0xFF6FB4FF),
        new(0xFFA99BFF),
        new(0xFFE58FF0),
        new(0xFFFF8FB1),
        new(0xFFFFB066),
        new(0xFFFF6B6B),
    ];

    /// <summary>Writes one sheet into a folder and returns its path.</summary>
    public static string Save(LevelFile[] levels, string folder)
    {
        var shelves = levels.Chunk(Across).ToList();
        using var bitmap = new SKBitmap(Across * (Width + Margin), shelves.Sum(HeightOf));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 10);
        canvas.Clear(Band);

        var top = 0;
        foreach (var shelf in shelves)
        {
            foreach (var (index, level) in shelf.Index())
            {
                // Translate adds to the current matrix, so without the reset each level would be
                // shifted by all those before it.
                canvas.ResetMatrix();
                canvas.Translate(index * (Width + Margin) + Margin / 2, top + Margin);
                DrawLevel(canvas, paint, font, level);
            }
            top += HeightOf(shelf);
        }

        Directory.CreateDirectory(folder);
        // Named after the first and last level given, as in levels-001-030.png, so the array must
        // not be empty. A file of that name is overwritten.
        var path = Path.Combine(folder, $"levels-{levels[0].Number:000}-{levels[^1].Number:000}.png");
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
        return path;
    }

    /// <summary>
    /// The margin above the blocks holds the title. A shelf whose tallest level has 12 lines takes
    /// 12 * 20 + 2 * 20 = 280 pixels.
    /// </summary>
    private static int HeightOf(LevelFile[] shelf) => shelf.Max(level => level.Lines.Count) * CellSize + 2 * Margin;

    private static void DrawLevel(SKCanvas canvas, SKPaint paint, SKFont font, LevelFile level)
    {
        paint.Color = SKColors.White;
        canvas.DrawText($"{level.Number} {level.Name}, {level.BallCount} balls", 0, -5, SKTextAlign.Left, font, paint);

        // Only the lines that are there at the start stand on the playfield's colour.
        var hidden = Math.Max(0, level.Lines.Count - LevelFile.OpeningLines);
        paint.Color = Field;
        canvas.DrawRect(new SKRect(0, hidden * CellSize, Width, level.Lines.Count * CellSize), paint);

        // Doubled blocks that enter late outnumber the rest, but have no say in the colours until then.
        var highest = level
            .Lines.SelectMany((line, row) => line.Where(cell => row >= hidden || cell.Kind != CellKind.Doubled))
            .Max(cell => cell.Hits);
        foreach (var (row, line) in level.Lines.Index())
        foreach (var (column, cell) in line.Index().Where(entry => entry.Item.Kind != CellKind.Empty))
        {
            var box = SKRect.Create(column * CellSize, row * CellSize, CellSize - 1, CellSize - 1);
            paint.Color = cell.IsBlock ? ColourOf(cell.Hits, highest) : Prop;
            var corners = Corners(box, cell.Kind);
            if (cell.IsBlock)
                canvas.DrawVertices(SKVertexMode.TriangleFan, corners, null, paint);
            else
                canvas.DrawCircle(box.MidX, box.MidY, CellSize / 3f, paint);
            if (cell.IsBomb)
            {
                paint.Color = SKColors.White;
                canvas.DrawOval(box, paint);
            }

            paint.Color = Field;
            if (corners.Length == 4)
                canvas.DrawText(cell.ToString(), box.MidX, box.MidY + 4, SKTextAlign.Center, font, paint);
        }
    }

    /// <summary>
    /// BottomLeft gives index 0 and drops the top right corner, which leaves the right angle at the
    /// bottom left. A kind whose difference matches no index keeps all four. The corners go round
    /// the box, as the triangle fan needs to fill a square.
    /// </summary>
    private static SKPoint[] Corners(SKRect box, CellKind kind)
    {
        SKPoint[] all =
        [
            new(box.Right, box.Top),
            new(box.Left, box.Top),
            new(box.Left, box.Bottom),
            new(box.Right, box.Bottom),
        ];

        // The corners are listed so that each triangle, in the order of the kinds, lacks the one at its own index.
        return [.. all.Where((_, index) => index != kind - CellKind.BottomLeft)];
    }

    /// <summary>
    /// Between the two ends, the colour moves on once for every 5 hits below the highest and wraps
    /// after six steps. With a highest of 50, and numbers above GreenNumber, 46 to 49 take index 2,
    /// 45 takes 3, and 25 takes 1 + 6 % 6 = 1. The highest is tested first, so it gets the last
    /// colour even when it is no more than GreenNumber.
    /// </summary>
    private static SKColor ColourOf(int number, int highest) =>
        number >= highest ? LowToHigh[^1]
        : number <= Mark.GreenNumber ? LowToHigh[0]
        : LowToHigh[1 + ((highest - number) / 5 + 1) % (LowToHigh.Length - 2)];
}
