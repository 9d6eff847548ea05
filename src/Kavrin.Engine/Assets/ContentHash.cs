using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Kavrin.Engine.Assets;

/// <summary>128 bits that identify one version of a bundle, as four words.</summary>
public readonly record struct ContentHash(uint A, uint B, uint C, uint D)
{
    internal const int Size = 16;

    /// <summary>Whether this only numbers a version, and says nothing of the bytes.</summary>
    public bool IsVersionKey => (B | C | D) == 0;

    /// <summary>The key under which a manifest is cached: nothing tells its hash beforehand.</summary>
    public static ContentHash OfVersion(uint code) => new(code, 0, 0, 0);

    public static ContentHash Of(ReadOnlySpan<byte> bytes) => Read(SHA256.HashData(bytes));

    /// <summary>Takes bytes a piece at a time for <see cref="Read(ReadOnlySpan{byte})"/>, to the same hash as <see cref="Of"/>.</summary>
    public static IncrementalHash NewHasher() => IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    public override string ToString() => FormattableString.Invariant($"{A:x8}{B:x8}{C:x8}{D:x8}");

    internal static ContentHash Read(ReadOnlySpan<byte> bytes)
    {
        var bits = BinaryPrimitives.ReadUInt128BigEndian(bytes);
        return new ContentHash((uint)(bits >> 96), (uint)(bits >> 64), (uint)(bits >> 32), (uint)bits);
    }

    internal void WriteTo(Span<byte> bytes) =>
        BinaryPrimitives.WriteUInt128BigEndian(bytes, new UInt128((ulong)A << 32 | B, (ulong)C << 32 | D));
}
