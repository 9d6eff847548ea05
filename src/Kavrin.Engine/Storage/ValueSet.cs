using System.Security.Cryptography;

namespace Kavrin.Engine.Storage;

/// <summary>Typed values by key, and their form in a file: signature, version, entries, checksum.</summary>
public sealed class ValueSet
{
    private readonly Dictionary<string, byte[]> _entries;

    internal ValueSet(Dictionary<string, byte[]>? entries = null) => _entries = entries ?? [];

    /// <summary>The last byte is the version of the format.</summary>
    private static ReadOnlySpan<byte> Header => "KSAV\u0001"u8;

    public IReadOnlyCollection<string> Keys => _entries.Keys;

    public bool Has(string key) => _entries.ContainsKey(key);

    /// <summary>A copy of the stored value, or <paramref name="fallback"/> when the key is absent.</summary>
    /// <exception cref="InvalidDataException">The key holds a value of another type.</exception>
    public T Get<T>(string key, T fallback) =>
        Find(key) switch
        {
            null => fallback,
            T value => value,
            var other => throw new InvalidDataException(
                $"\"{key}\" holds a {other.GetType().Name}, not a {typeof(T).Name}."
            ),
        };

    internal object? Find(string key) => _entries.TryGetValue(key, out var bytes) ? ValueCodec.Decode(bytes) : null;

    /// <summary>Stores a copy of the value, and tells whether that changed anything.</summary>
    internal bool Set(string key, object value)
    {
        var bytes = ValueCodec.Encode(value);
        if (_entries.TryGetValue(key, out var old) && old.AsSpan().SequenceEqual(bytes))
            return false;
        _entries[key] = bytes;
        return true;
    }

    internal bool Remove(string key) => _entries.Remove(key);

    internal byte[] ToBytes()
    {
        var file = new MemoryStream();
        var writer = new BinaryWriter(file);
        writer.Write(Header);
        writer.WriteMap(_entries, writer.Write, WriteEntry);
        writer.Write(SHA256.HashData(file.GetBuffer().AsSpan(0, (int)file.Length)));
        return file.ToArray();

        void WriteEntry(byte[] entry)
        {
            writer.Write(entry.Length);
            writer.Write(entry);
        }
    }

    /// <exception cref="InvalidDataException">The bytes are not exactly those of a file that was written.</exception>
    internal static ValueSet FromBytes(byte[] file)
    {
        var end = file.Length - SHA256.HashSizeInBytes;
        if (end < Header.Length || !file.AsSpan().StartsWith(Header))
            throw new InvalidDataException("The file is not a save file of a known version.");
        if (!file.AsSpan(end).SequenceEqual(SHA256.HashData(file.AsSpan(0, end))))
            throw new InvalidDataException("The file is damaged: its checksum does not match.");

        try
        {
            var reader = new BinaryReader(new MemoryStream(file, Header.Length, end - Header.Length));
            var entries = reader.ReadMap(reader.ReadString, () => reader.ReadBytes(reader.ReadCount()));
            // A file from a server can have a true checksum over nonsense; refuse it now, not in mid-game.
            foreach (var entry in entries.Values)
                ValueCodec.Decode(entry);
            return new ValueSet(entries);
        }
        catch (Exception error) when (error is IOException or FormatException or ArgumentException)
        {
            throw new InvalidDataException("The file is damaged: its values cannot be read.", error);
        }
    }
}
