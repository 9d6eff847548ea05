/*
 * Turns one workbook cell into a typed list. Each public reader hands ListOf a cell, the outer
 * separator and a function that reads one piece. Scalar readers convert the piece directly, vector
 * and colour readers split it again by separator2, and the list-of-list readers call the matching
 * scalar reader on it and wrap the result in a holder.
 */
namespace Kavrin;

// How a workbook cell becomes a list. Empty pieces are skipped at every level.
public partial class KSheetData<T>
{
    public List<byte> GetByteList(object? cell, string separator1, string separator2 = "") =>
        ListOf(cell, separator1, piece => GetByte(piece));

    public List<int> GetIntList(object? cell, string separator1, string separator2 = "") =>
        ListOf(cell, separator1, piece => GetInt32(piece));

    public List<float> GetFloatList(object? cell, string separator1, string separator2 = "") =>
        ListOf(cell, separator1, piece => GetFloat(piece));

    public List<bool> GetBoolList(object? cell, string separator1, string separator2 = "") =>
        ListOf(cell, separator1, piece => GetBoolean(piece));

    public List<string> GetStringList(object? cell, string separator1, string separator2 = "") =>
        ListOf(cell, separator1, piece => piece);

    /// <summary>
    /// The outer separator is applied first, then the inner one inside each piece: with ";" and
    /// ",", the cell "1,2;3,4" gives two vectors.
    /// </summary>
    public List<Vector2> GetVector2List(object? cell, string separator1, string separator2) =>
        ListOf(cell, separator1, piece => GetVector2(piece, separator2));

    public List<Vector3> GetVector3List(object? cell, string separator1, string separator2) =>
        ListOf(cell, separator1, piece => GetVector3(piece, separator2));

    public List<Vector4> GetVector4List(object? cell, string separator1, string separator2) =>
        ListOf(cell, separator1, piece => GetVector4(piece, separator2));

    public List<Color> GetColorList(object? cell, string separator1, string separator2) =>
        ListOf(cell, separator1, piece => GetColor(piece, separator2));

    public List<Color32> GetColor32List(object? cell, string separator1, string separator2) =>
        ListOf(cell, separator1, piece => GetColor32(piece, separator2));

    /// <summary>
    /// The piece becomes the cell of the inner call, with separator2 as its outer separator. A
    /// piece made only of inner separators is not empty itself, so it still yields a holder, with
    /// an empty list.
    /// </summary>
    public List<BaseByteList> GetByteListList(object? cell, string separator1, string separator2) =>
        ListOf(cell, separator1, piece => new BaseByteList { list = GetByteList(piece, separator2) });

    /// <summary>
    /// Virtual, so a derived table can read its nested int lists in another way.
    /// </summary>
    public virtual List<BaseIntList> GetIntListList(object? cell, string separator1, string separator2) =>
        ListOf(cell, separator1, piece => new BaseIntList { list = GetIntList(piece, separator2) });

    public List<BaseFloatList> GetFloatListList(object? cell, string separator1, string separator2) =>
        ListOf(cell, separator1, piece => new BaseFloatList { list = GetFloatList(piece, separator2) });

    public List<BaseBoolList> GetBoolListList(object? cell, string separator1, string separator2) =>
        ListOf(cell, separator1, piece => new BaseBoolList { list = GetBoolList(piece, separator2) });

    public List<BaseStringList> GetStringListList(object? cell, string separator1, string separator2) =>
        ListOf(cell, separator1, piece => new BaseStringList { list = GetStringList(piece, separator2) });

    /// <summary>
    /// Filters before reading, so read never receives an empty string. The result is a new list,
    /// filled before the call returns, so a piece that read rejects by throwing fails here and not
    /// at the caller's first use.
    /// </summary>
    private static List<TItem> ListOf<TItem>(object? cell, string separators, Func<string, TItem> read) =>
        [.. Pieces(cell, separators).Where(piece => piece.Length > 0).Select(read)];
}
