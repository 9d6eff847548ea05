/*
 * Writes a value as a kind byte followed by its payload, and reads it back by switching on that
 * byte. Encode and Decode must mirror each other field by field, since nothing in the bytes marks
 * where a field ends except the counts and string lengths. Lists and maps put their count first.
 * ValueSet builds its whole file with the same map and count helpers, so a change to those alters
 * the file's layout as well.
 */
namespace Kavrin.Engine.Storage;

/// <summary>Turns a storable value into bytes, the first of which tells its type, and back.</summary>
internal static class ValueCodec
{
    /// <summary>Files hold these numbers, so they never change.</summary>
    private enum Kind : byte
    {
        Bool = 1,
        Int = 2,
        Float = 3,
        Text = 4,
        Moment = 5,
        Ints = 6,
        IntByInt = 7,
        IntsByText = 8,
    }

    public static byte[] Encode(object value)
    {
        var bytes = new MemoryStream();
        var writer = new BinaryWriter(bytes);
        switch (value)
        {
            case bool flag:
                writer.Begin(Kind.Bool).Write(flag);
                break;
            case int number:
                writer.Begin(Kind.Int).Write(number);
                break;
            case float number:
                writer.Begin(Kind.Float).Write(number);
                break;
            case string text:
                writer.Begin(Kind.Text).Write(text);
                break;
            case DateTime moment:
                // Ticks alone would lose whether the time is UTC or local, so the DateTimeKind
                // follows in a byte of its own: 1 + 8 + 1 = 10 bytes in all.
                writer.Begin(Kind.Moment).Write(moment.Ticks);
                writer.Write((byte)moment.Kind);
                break;
            case int[] numbers:
                writer.Begin(Kind.Ints).WriteInts(numbers);
                break;
            case Dictionary<int, int> map:
                // The map's key and value types pick the overload behind each writer.Write, here
                // the four-byte int for both.
                writer.Begin(Kind.IntByInt).WriteMap(map, writer.Write, writer.Write);
                break;
            case Dictionary<string, int[]> map:
                writer.Begin(Kind.IntsByText).WriteMap(map, writer.Write, writer.WriteInts);
                break;
            default:
                throw new ArgumentException($"A {value.GetType().Name} cannot be stored.", nameof(value));
        }
        return bytes.ToArray();
    }

    public static object Decode(byte[] bytes)
    {
        var reader = new BinaryReader(new MemoryStream(bytes));
        // Bytes that end too early throw EndOfStreamException, and impossible ticks throw
        // ArgumentException; ValueSet.FromBytes turns both into InvalidDataException.
        return (Kind)reader.ReadByte() switch
        {
            Kind.Bool => reader.ReadBoolean(),
            Kind.Int => reader.ReadInt32(),
            Kind.Float => reader.ReadSingle(),
            Kind.Text => reader.ReadString(),
            Kind.Moment => new DateTime(reader.ReadInt64(), (DateTimeKind)reader.ReadByte()),
            Kind.Ints => reader.ReadAll(reader.ReadInt32),
            Kind.IntByInt => reader.ReadMap(reader.ReadInt32, reader.ReadInt32),
            Kind.IntsByText => reader.ReadMap(reader.ReadString, () => reader.ReadAll(reader.ReadInt32)),
            _ => throw new InvalidDataException("A stored value is of no known type."),
        };
    }

    public static void WriteMap<TKey, TValue>(
        this BinaryWriter writer,
        Dictionary<TKey, TValue> map,
        Action<TKey> writeKey,
        Action<TValue> writeValue
    )
        where TKey : notnull
    {
        writer.Write(map.Count);
        foreach (var (key, value) in map)
        {
            writeKey(key);
            writeValue(value);
        }
    }

    /// <summary>
    /// The tuple reads the key before its value, in the order WriteMap wrote them. A key that
    /// occurs twice makes ToDictionary throw ArgumentException.
    /// </summary>
    public static Dictionary<TKey, TValue> ReadMap<TKey, TValue>(
        this BinaryReader reader,
        Func<TKey> readKey,
        Func<TValue> readValue
    )
        where TKey : notnull => reader.ReadAll(() => (readKey(), readValue())).ToDictionary();

    /// <summary>Reads a count, which a damaged file must not be able to turn into a huge array.</summary>
    public static int ReadCount(this BinaryReader reader)
    {
        // An item takes at least one byte, so a true count cannot exceed the bytes left: with 10
        // left, 11 is refused. A count of 10 ints passes here, but reading them then runs into the
        // end of the stream.
        var count = reader.ReadInt32();
        return count >= 0 && count <= reader.BaseStream.Length - reader.BaseStream.Position
            ? count
            : throw new InvalidDataException("A stored list is longer than its file.");
    }

    /// <summary>
    /// Returns the writer so that the payload can be chained to the kind byte.
    /// </summary>
    private static BinaryWriter Begin(this BinaryWriter writer, Kind kind)
    {
        writer.Write((byte)kind);
        return writer;
    }

    private static void WriteInts(this BinaryWriter writer, int[] items)
    {
        // Two ints give 4 + 2 * 4 = 12 bytes, after the kind byte.
        writer.Write(items.Length);
        Array.ForEach(items, writer.Write);
    }

    private static T[] ReadAll<T>(this BinaryReader reader, Func<T> read)
    {
        var items = new T[reader.ReadCount()];
        for (var i = 0; i < items.Length; i++)
            items[i] = read();
        return items;
    }
}
