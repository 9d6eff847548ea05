using Plinkora.Content.Levels;
using static Plinkora.Content.Levels.CellKind;

namespace Plinkora.Tools.Levels;

/// <summary>One scene of a level while it is being drawn. Row 0 is its top; all around it is empty.</summary>
public sealed class Sketch(string name, int height)
{
    public const int Last = LevelFile.Columns - 1;
    public const int Middle = Last / 2;

    private readonly Mark[][] _rows = [.. Enumerable.Range(0, height).Select(_ => new Mark[LevelFile.Columns])];

    public string Name => name;

    public int Height => height;

    public IReadOnlyList<Mark[]> Rows => _rows;

    public IEnumerable<(int Row, int Column)> Places =>
        from row in Enumerable.Range(0, height)
        from column in Enumerable.Range(0, LevelFile.Columns)
        select (row, column);

    public Mark this[int row, int column]
    {
        get => Holds(row, column) ? _rows[row][column] : default;
        set
        {
            if (Holds(row, column))
                _rows[row][column] = value;
        }
    }

    /// <summary>Sets a cell and its mirror image.</summary>
    public void Pair(int row, int column, Mark mark)
    {
        this[row, Last - column] = mark.Mirrored;
        this[row, column] = mark;
    }

    /// <summary>Puts a square in every cell that the rule picks by row and column.</summary>
    public Sketch Fill(Func<int, int, bool> rule)
    {
        foreach (var (row, column) in Places.Where(place => rule(place.Row, place.Column)))
            this[row, column] = Square;
        return this;
    }

    public Sketch Mirror()
    {
        for (var row = 0; row < height; row++)
            _rows[row] = [.. Enumerable.Reverse(_rows[row]).Select(mark => mark.Mirrored)];
        return this;
    }

    /// <summary>Cuts every outer corner into a slope.</summary>
    public Sketch Bevel()
    {
        foreach (var (row, column) in Places.Where(place => this[place.Row, place.Column].Kind == Square))
        {
            var (above, below) = (this[row - 1, column].IsBlock, this[row + 1, column].IsBlock);
            var (left, right) = (this[row, column - 1].IsBlock, this[row, column + 1].IsBlock);
            if (above != below && left != right)
                this[row, column] = above ? (left ? TopLeft : TopRight) : (left ? BottomLeft : BottomRight);
        }
        return this;
    }

    private bool Holds(int row, int column) => row >= 0 && row < height && column is >= 0 and <= Last;
}
