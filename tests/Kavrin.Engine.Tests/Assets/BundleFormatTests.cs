/*
 * Damages a stored bundle in various ways and expects a refusal with a reason. The constructor
 * writes one panel with a sprite and keeps the file's bytes. Some tests break the outer file,
 * which BundleFile.Unpack must notice, while others repack altered contents under a correct
 * checksum, so that the loader behind it has to object. The last test checks manifests for entries
 * that could not be loaded.
 */
using System.Buffers.Binary;
using System.Text;
using Kavrin.Engine.Assets.Format;
using static Kavrin.Engine.Tests.Assets.SampleContent;

namespace Kavrin.Engine.Tests.Assets;

public sealed class BundleFormatTests : IDisposable
{
    private readonly PackageHost _host = new();
    private readonly byte[] _file;

    public BundleFormatTests()
    {
        _host.Write(("panel", NewPanel(NewSprite())));
        _file = File.ReadAllBytes(_host.PathOf("panel"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_truncation_and_every_changed_byte_is_refused()
    {
        for (var i = 0; i < _file.Length; i++)
        {
            Assert.Throws<InvalidDataException>(() => BundleFile.Unpack(_file.AsSpan(0, i)));
            // Flipping the lowest bit guarantees a changed byte at each position, whatever its
            // value was.
            Assert.Throws<InvalidDataException>(() => BundleFile.Unpack(With(_file, i, (byte)(_file[i] ^ 1))));
        }
        Assert.Throws<InvalidDataException>(() => BundleFile.Unpack([.. _file, 0]));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    [InlineData(100_000)]
    [InlineData(int.MaxValue)]
    public void False_length_is_refused_even_under_a_true_checksum(int length)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_file.AsSpan(20), length);
        // The checksum at byte 4 covers everything from byte 20, including the length, so it has
        // to be computed after the length is changed.
        ContentHash.Of(_file.AsSpan(20)).WriteTo(_file.AsSpan(4));

        Assert.Throws<InvalidDataException>(() => BundleFile.Unpack(_file));
    }

    /// <summary>
    /// The forged names are as long as the genuine ones, so the strings around them still read
    /// correctly. The last two cases alter the sprite's pixels, stored as a length of 4 and the
    /// bytes 1, 2, 3, 4: one announces an impossible length, the other supplies one byte for a
    /// picture that needs four.
    /// </summary>
    [Theory]
    [InlineData("Assets.Holder", "Assets.Folder", "not a registered content type")]
    [InlineData("links", "lynks", "no stored member lynks")]
    [InlineData("System.Int32", "System.Int64", "no stored member Layer")]
    [InlineData("\u0004\u0001\u0002\u0003\u0004", "\u00ff\u00ff\u00ff\u00ff\u0007", "impossible length")]
    [InlineData("\u0004\u0001\u0002\u0003\u0004", "\u0001\u0001", "contradicts itself")]
    public void Forged_contents_fail_the_load_with_a_reason(string genuine, string forged, string reason)
    {
        // Latin-1 maps each byte to the character of the same value and back, so binary data
        // survives the text replacement.
        var payload = Encoding.Latin1.GetString(BundleFile.Unpack(_file).Payload).Replace(genuine, forged);
        File.WriteAllBytes(_host.PathOf("panel"), BundleFile.Pack(Encoding.Latin1.GetBytes(payload)));

        var request = _host.Await(_host.Open("panel").LoadAssetAsync("panel"));

        Assert.Null(request.Asset);
        Assert.Contains(reason, request.Error);
    }

    [Fact]
    public void Types_registered_in_another_engine_are_unknown()
    {
        // The newer host becomes the current engine. It never registered this assembly's types, so
        // Holder is unknown to it and the error lands in its log.
        using var other = new HeadlessHost();

        Assert.Null(Bundle.Shelve(BundleFile.Unpack(_file)).LoadAsset<Node>("panel"));
        Assert.Contains("not a registered content type", Assert.Single(other.Log.Errors));
    }

    [Fact]
    public void Manifest_that_leaves_its_folder_or_could_never_load_is_ill_formed()
    {
        // In order: a path out of the folder, a name given twice, two bundles that need each
        // other, and a dependency that is not listed.
        BundleManifest.Entry[][] cases =
        [
            [new("../save", default, [])],
            [new("a", default, []), new("a", default, [])],
            [new("a", default, ["b"]), new("b", default, ["a"])],
            [new("a", default, ["missing"])],
        ];

        Assert.All(cases, entries => Assert.False(new BundleManifest(entries).IsWellFormed));
    }

    /// <summary>
    /// Builds a new array, so the genuine bytes stay intact for the next round of the loop.
    /// </summary>
    private static byte[] With(byte[] bytes, int index, byte value) =>
        [.. bytes.AsSpan(0, index), value, .. bytes.AsSpan(index + 1)];
}
