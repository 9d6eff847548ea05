/*
 * Lays pictures out in rows and copies their pixels into one new texture, returning a sprite for
 * each. Pack sorts padded cells by height, assigns each a place, checks the total size, and only
 * then creates the texture that Place fills. Gallery uses it for whole atlases and again when it
 * repacks lent sprites.
 */
namespace Plinkora.Content.Art;

/// <summary>Packs pictures into one texture, on shelves from the tallest down.</summary>
public static class AtlasPacker
{
    /// <summary>Each picture is framed by its own edge pixels, deep enough to last through the texture's reductions.</summary>
    private const int Padding = 1 << Texture.MaxReductions;

    private const int MaxSide = 4096;

    public static List<Sprite> Pack(string name, IReadOnlyCollection<SvgPicture> pictures)
    {
        var cells = pictures
            .Select(picture =>
                (Picture: picture, Width: Padded(picture.Pixels.Width), Height: Padded(picture.Pixels.Height))
            )
            .OrderByDescending(cell => cell.Height)
            .ThenBy(cell => cell.Picture.Name, StringComparer.Ordinal)
            .ToList();
        // The side of a square with the cells' total area gives a roughly square atlas. The widest
        // cell sets the lower bound, so each cell fits on an empty shelf. Max throws on an empty
        // sequence, so at least one picture is needed.
        var squareSide = (int)Math.Sqrt(cells.Sum(cell => cell.Width * cell.Height));
        var width = Padded(Math.Max(squareSide, cells.Max(cell => cell.Width)));

        var shelves = new List<Shelf>();
        var places = new List<(SvgPicture Picture, int X, int Y)>();
        foreach (var cell in cells)
        {
            // The first shelf with room wins. Cells come tallest first, so a shelf is at least as
            // high as whatever joins it later.
            var shelf = shelves.Find(shelf => shelf.Used + cell.Width <= width);
            if (shelf is null)
                shelves.Add(shelf = new Shelf(shelves.Sum(above => above.Height), cell.Height));
            places.Add((cell.Picture, shelf.Used + Padding, shelf.Top + Padding));
            shelf.Used += cell.Width;
        }

        var height = shelves.Sum(shelf => shelf.Height);
        if (Math.Max(width, height) > MaxSide)
            throw new ContentException(name, $"The atlas needs {width} by {height} pixels; the limit is {MaxSide}.");
        var texture = new Texture(width, height) { Name = name };
        return
        [
            .. places
                .Select(place => Place(place.Picture, texture, place.X, place.Y))
                .OrderBy(sprite => sprite.Name, StringComparer.Ordinal),
        ];
    }

    /// <summary>
    /// Rounds up to a multiple of Padding and adds one Padding for each side: were Padding 8, a
    /// length of 10 would give 33 / 8 * 8 = 32.
    /// </summary>
    private static int Padded(int length) => (length + 3 * Padding - 1) / Padding * Padding;

    private static Sprite Place(SvgPicture picture, Texture atlas, int left, int top)
    {
        var source = picture.Pixels;
        // Runs past the picture on all four sides to write its frame, so it relies on OffsetOf
        // accepting positions outside the source. Region below leaves the frame out.
        for (var y = -Padding; y < source.Height + Padding; y++)
        {
            for (var x = -Padding; x < source.Width + Padding; x++)
                source
                    .Pixels.AsSpan(source.OffsetOf(x, y), Texture.BytesPerPixel)
                    .CopyTo(atlas.Pixels.AsSpan(atlas.OffsetOf(left + x, top + y)));
        }
        return new Sprite
        {
            Name = picture.Name,
            Texture = atlas,
            Region = new Rect(left, top, source.Width, source.Height),
            Density = picture.Density,
            Pivot = picture.Pivot,
            Border = picture.Border,
        };
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
