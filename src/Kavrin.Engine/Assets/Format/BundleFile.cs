using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace Kavrin.Engine.Assets.Format;

/// <summary>
/// A checked and unpacked bundle. On disk: a signature that ends in the format's version, the hash of all that
/// follows it, the payload's length, and the compressed payload.
/// </summary>
internal sealed record BundleFile(ContentHash Hash, BundleHeader Header, byte[] Payload)
{
    private const int HashAt = 4;
    private const int LengthAt = HashAt + ContentHash.Size;
    private const int PayloadAt = LengthAt + sizeof(int);
    private const int LongestPayload = 256 << 20;
    private const int PieceSize = 16 * 1024;

    // Higher qualities take many times as long over an atlas and save little.
    private const int Quality = 3;
    private const int WindowBits = 20;

    private static ReadOnlySpan<byte> Signature => "KVB\u0001"u8;

    public static byte[] Pack(ReadOnlySpan<byte> payload)
    {
        if (payload.Length > LongestPayload)
            throw new NotSupportedException("It is too large for one bundle.");
        var file = new byte[PayloadAt + BrotliEncoder.GetMaxCompressedLength(payload.Length)];
        if (!BrotliEncoder.TryCompress(payload, file.AsSpan(PayloadAt), out var length, Quality, WindowBits))
            throw new InvalidOperationException("A bundle could not be compressed.");
        Array.Resize(ref file, PayloadAt + length);
        Signature.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(LengthAt), payload.Length);
        ContentHash.Of(file.AsSpan(LengthAt)).WriteTo(file.AsSpan(HashAt));
        return file;
    }

    /// <summary>The hash that a packed file claims.</summary>
    public static ContentHash HashOf(ReadOnlySpan<byte> file) => ContentHash.Read(file[HashAt..]);

    /// <summary>Checks the signature and the checksum, without unpacking, and gives the hash.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole bundle of this format.</exception>
    public static ContentHash Verify(ReadOnlySpan<byte> file)
    {
        if (file.Length < PayloadAt || !file.StartsWith(Signature))
            throw NotABundle();
        var hash = HashOf(file);
        return hash == ContentHash.Of(file[LengthAt..]) ? hash : throw Damaged();
    }

    /// <summary>Checks a file as the bytes' check does, a piece at a time, so that a long one is never held whole.</summary>
    /// <exception cref="InvalidDataException">The file is not a whole bundle of this format.</exception>
    public static ContentHash Verify(Stream file)
    {
        var piece = new byte[PieceSize];
        var head = piece.AsSpan(0, PayloadAt);
        if (file.ReadAtLeast(head, PayloadAt, throwOnEndOfStream: false) < PayloadAt || !head.StartsWith(Signature))
            throw NotABundle();
        var hash = HashOf(head);
        using var checksum = ContentHash.NewHasher();
        checksum.AppendData(head[LengthAt..]);
        while (file.Read(piece) is > 0 and var count)
            checksum.AppendData(piece, 0, count);
        return hash == ContentHash.Read(checksum.GetHashAndReset()) ? hash : throw Damaged();
    }

    private static InvalidDataException NotABundle() => new("It is not a bundle, or is of another version.");

    private static InvalidDataException Damaged() => new("It is damaged: the checksum does not match.");

    /// <exception cref="InvalidDataException">The bytes are not a whole bundle of this format.</exception>
    public static BundleFile Unpack(ReadOnlySpan<byte> file)
    {
        var hash = Verify(file);

        var length = BinaryPrimitives.ReadInt32LittleEndian(file[LengthAt..]);
        if (length is < 0 or > LongestPayload)
            throw new InvalidDataException("It claims an impossible length.");
        var payload = GC.AllocateUninitializedArray<byte>(length);
        using var decoder = new BrotliDecoder();
        if (
            decoder.Decompress(file[PayloadAt..], payload, out _, out var made) != OperationStatus.Done
            || made != length
        )
            throw new InvalidDataException("Its length does not fit its contents.");

        try
        {
            using var reader = new ObjectReader(payload);
            return new BundleFile(hash, BundleHeader.Read(reader), payload);
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            throw new InvalidDataException("Its header is cut short.", error);
        }
    }
}
