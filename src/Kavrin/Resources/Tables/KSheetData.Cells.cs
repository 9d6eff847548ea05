/*
 * Converts cells by first turning them into culture-independent text, so a decimal point reads the
 * same on every machine. Whole numbers go through Whole, while vectors and colours are split by
 * Components and parsed piece by piece with GetFloat, so overriding GetFloat changes them too. The
 * second separator is not used by these readers.
 */
namespace Kavrin;

// How a workbook cell, a text or a number, becomes one value. A cell that does not parse gives the default.
public partial class KSheetData<T>
{
    public virtual byte GetByte(object? cell, string separator1 = "", string separator2 = "") => Whole<byte>(cell);

    public virtual int GetInt32(object? cell, string separator1 = "", string separator2 = "") => Whole<int>(cell);

    /// <summary>
    /// NaN and infinity also give 0.
    /// </summary>
    public virtual float GetFloat(object? cell, string separator1 = "", string separator2 = "") =>
        float.TryParse(TextOf(cell), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && float.IsFinite(value)
            ? value
            : 0;

    /// <summary>
    /// Only an empty cell and exactly "0" are false; the text "0.0" is true.
    /// </summary>
    public virtual bool GetBoolean(object? cell, string separator1 = "", string separator2 = "") =>
        TextOf(cell) is not ("" or "0");

    public virtual string GetString(object? cell, string separator1 = "", string separator2 = "") => TextOf(cell);

    public virtual Vector2 GetVector2(object? cell, string separator1, string separator2 = "") =>
        Components(cell, separator1, 0).AsVector2();

    public virtual Vector3 GetVector3(object? cell, string separator1, string separator2 = "") =>
        Components(cell, separator1, 0).AsVector3();

    public Vector4 GetVector4(object? cell, string separator1, string separator2 = "") =>
        Components(cell, separator1, 0);

    /// <summary>
    /// Missing channels become 1, so "0.5,0.2" split at the comma gives (0.5, 0.2, 1, 1).
    /// </summary>
    public Color GetColor(object? cell, string separator1, string separator2 = "")
    {
        var channels = Channels(cell, separator1, 1);
        return new Color(channels.X, channels.Y, channels.Z, channels.W);
    }

    public Color32 GetColor32(object? cell, string separator1, string separator2 = "")
    {
        // Clamping to 0 through 255 keeps the casts in range; they drop the fraction, so 127.9
        // becomes 127.
        var channels = Channels(cell, separator1, byte.MaxValue);
        return new Color32((byte)channels.X, (byte)channels.Y, (byte)channels.Z, (byte)channels.W);
    }

    private static string TextOf(object? cell) => Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Every character of <paramref name="separators"/> splits; without any the text stays whole.</summary>
    private static string[] Pieces(object? cell, string separators) =>
        separators.Length == 0 ? [TextOf(cell)] : TextOf(cell).Split(separators.ToCharArray());

    private static TWhole Whole<TWhole>(object? cell)
        where TWhole : struct, IBinaryInteger<TWhole>
    {
        // Fractional types are rounded and written without point or exponent, which the integer
        // parse would reject. Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        var text = cell is float or double or decimal
            ? Math.Round(Convert.ToDouble(cell, CultureInfo.InvariantCulture))
                .ToString("F0", CultureInfo.InvariantCulture)
            : TextOf(cell);
        // A value outside the type's range gives 0, such as 300 for a byte.
        return TWhole.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : default;
    }

    private Vector4 Channels(object? cell, string separators, float full) =>
        Vector4.Clamp(Components(cell, separators, full), Vector4.Zero, new Vector4(full));

    /// <summary>
    /// The missing value fills only absent components; a piece that is there but does not parse
    /// gives 0.
    /// </summary>
    private Vector4 Components(object? cell, string separators, float missing)
    {
        var components = new Vector4(missing);
        if (TextOf(cell).Length == 0)
            return components;
        // A vector has four components, so further pieces are dropped.
        foreach (var (index, piece) in Pieces(cell, separators).Take(4).Index())
            components[index] = GetFloat(piece);
        return components;
    }
}
