/*
 * Fetches bundles through BundleRequest from a fake server and watches what reaches the download
 * cache. The constructor writes a real package, and Serve picks which of its files the server
 * returns, whatever address is asked for. Fetch sends a request with the expected hash and steps
 * the host until it is done. The server's request count and the cache size together tell whether a
 * bundle came from the network or from disk.
 */
using System.Net;

namespace Kavrin.Engine.Tests.Assets;

public sealed class DownloadTests : IDisposable
{
    private const string Url = "https://content.test/glow";

    private readonly OneFileServer _server = new();
    private readonly PackageHost _host;
    private readonly ContentHash _hash;
    private readonly long _length;

    public DownloadTests()
    {
        // The server replaces the engine's HTTP handler, so it must exist before the host is
        // built. Its field initialiser sees to that.
        _host = new PackageHost(devices => devices with { Http = _server });
        var manifest = _host.Write(("glow", new Shader()), ("other", new Material()));
        (_hash, _length) = (manifest.HashOf("glow"), manifest.LengthOf("glow"));
        Serve("glow");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Bundle_is_downloaded_once_and_again_only_when_its_copy_is_damaged_or_cleared()
    {
        Assert.NotNull(Fetch(_hash).TakeBundle()!.LoadAsset<Shader>("glow"));
        Assert.NotNull(Fetch(_hash).TakeBundle());
        // Two fetches but one request: the second came from the cache, which holds exactly one
        // copy.
        Assert.Equal((1, _server.File!.Length), (_server.Requests, DownloadCache.Size));

        // The cached copy loses its last byte. The next fetch has to notice, ask the server again
        // and replace the copy, which brings the cache back to its full size.
        File.WriteAllBytes(DownloadCache.EntryFor(Url, _hash).FilePath, _server.File[..^1]);
        Assert.NotNull(Fetch(_hash).TakeBundle());
        Assert.Equal((2, _server.File.Length), (_server.Requests, DownloadCache.Size));

        Assert.True(DownloadCache.Contains(Url, _hash));
        DownloadCache.Clear();
        Assert.False(DownloadCache.Contains(Url, _hash));
    }

    [Fact]
    public void Failed_or_wrong_download_is_an_error_and_is_not_cached()
    {
        _server.File = null;
        Assert.Contains("404", Fetch(_hash).Error);
        // This reply comes with status 200, so only its content can give it away.
        _server.File = "<html>Please sign in to this network.</html>"u8.ToArray();
        Assert.Contains("not a bundle", Fetch(_hash).Error);
        // A sound bundle, but not the one whose hash was requested. It is refused under a version
        // key as well, although a manifest is accepted under such a key.
        Serve("other");
        Assert.Contains("asked for", Fetch(_hash).Error);
        Assert.Contains("asked for", Fetch(ContentHash.OfVersion(1)).Error);

        // The abort comes before any step. The request must still finish, with an error and
        // without a bundle.
        var aborted = BundleRequest.Send(Url, _hash);
        aborted.Abort();
        _host.Step(3);
        Assert.Contains("aborted", aborted.Error);
        Assert.Null(aborted.TakeBundle());

        // What the aborted transfer received goes once it has ended, on its own thread.
        Assert.True(SpinWait.SpinUntil(() => DownloadCache.Size == 0, TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void A_download_longer_than_its_manifest_gives_is_refused_and_leaves_nothing()
    {
        Assert.Equal(_server.File!.Length, _length);
        // One byte more than the manifest's length is enough for a refusal. The exact length is
        // accepted at the end of the test.
        _server.File = [.. _server.File, 0];

        Assert.Contains("too long to be read", _host.Await(BundleRequest.Send(Url, _hash, length: _length)).Error);
        Assert.Equal(0, DownloadCache.Size);

        // The manifest comes from the same server, and so cannot raise the cap.
        _server.File = new byte[BundleRequest.LargestBundle + 1];
        Assert.Contains(
            "too long to be read",
            _host.Await(BundleRequest.Send(Url, _hash, length: long.MaxValue)).Error
        );

        Serve("glow");
        Assert.NotNull(_host.Await(BundleRequest.Send(Url, _hash, length: _length)).TakeBundle());
    }

    [Fact]
    public void Manifest_is_fetched_anew_for_each_version_key_and_older_ones_stay()
    {
        Serve("manifest");
        Assert.Null(Fetch(ContentHash.OfVersion(1)).Error);
        // Writing no bundles leaves an empty package, so the new manifest lists none where the old
        // one listed two.
        _host.Write();
        Serve("manifest");

        Assert.Equal(
            [0, 2],
            new uint[] { 2, 1 }.Select(version =>
                Fetch(ContentHash.OfVersion(version))
                    .TakeBundle()!
                    .LoadAsset<BundleManifest>(BundleManifest.AssetName)!
                    .BundleNames.Length
            )
        );
    }

    [Fact]
    public void Package_file_is_read_as_it_is_now_and_never_cached()
    {
        var url = new Uri(_host.PathOf("glow")).AbsoluteUri;
        _host.Await(BundleRequest.Send(url, _hash));
        // The file now differs from the hash that is passed below, and it is still read, because
        // the hash is not enforced for package files. This write also removes the bundle named
        // other, which is why the last request fails.
        _host.Write(("glow", new Shader { Blend = BlendMode.Additive }));

        var bundle = _host.Await(BundleRequest.Send(url, _hash)).TakeBundle()!;

        Assert.Equal(BlendMode.Additive, bundle.LoadAsset<Shader>("glow")!.Blend);
        Assert.Equal((0, 0), (_server.Requests, DownloadCache.Size));
        Assert.True(DownloadCache.Contains(url, _hash));
        Assert.NotNull(_host.Await(BundleRequest.Send(_host.PathOf("other"), _hash)).Error);
    }

    /// <param name="kept">Which of the broken downloads the disk keeps; the others are listed before or after it.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_broken_download_that_the_disk_keeps_leaves_the_others_to_be_swept(int kept)
    {
        // Stands in for the disk of a second host, which becomes the current engine and so decides
        // App.DataPath below.
        var disk = new FaultyFiles();
        using var host = new PackageHost(devices => devices with { Files = disk });
        var bundles = Directory.CreateDirectory(Path.Combine(App.DataPath, "bundles")).FullName;
        // Three unfinished downloads, the first with a fixed name and the others named by Drafts.
        // The finished bundle beside them must survive the sweep.
        string[] broken =
        [
            Path.Combine(bundles, $"{new string('1', 64)}.x1y2z3ab.c4d.part"),
            Drafts.NewOf(Path.Combine(bundles, new string('2', 64))),
            Drafts.NewOf(Path.Combine(bundles, new string('3', 64))),
        ];
        var bundle = Path.Combine(bundles, new string('4', 64));
        foreach (var file in broken.Append(bundle))
            File.WriteAllBytes(file, [1]);
        // Set after the files are written, and for one draft at a time, so that a failure at the
        // first, middle or last draft is shown not to stop the sweep.
        disk.ReadOnly.Add(broken[kept]);

        DownloadCache.RemoveDrafts();

        // The leading digits put the kept draft, 1 to 3, before the bundle, 4, in ordinal order.
        Assert.Equal([broken[kept], bundle], Directory.GetFiles(bundles).Order(StringComparer.Ordinal));
        Assert.Contains(host.Log.Warnings, line => line.StartsWith("A download that broke off could not be removed."));
    }

    /// <summary>
    /// Reads the bytes at once, so a later write to the package does not change what is served
    /// until Serve is called again.
    /// </summary>
    private void Serve(string name) => _server.File = File.ReadAllBytes(_host.PathOf(name));

    private BundleRequest Fetch(ContentHash hash) => _host.Await(BundleRequest.Send(Url, hash));

    private sealed class OneFileServer : HttpMessageHandler
    {
        public byte[]? File { get; set; }

        public int Requests { get; private set; }

        /// <summary>
        /// Answers at once with a completed task and counts the request even when the reply is 404,
        /// which is what a null File produces.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            Requests++;
            var status = File is null ? HttpStatusCode.NotFound : HttpStatusCode.OK;
            return Task.FromResult(new HttpResponseMessage(status) { Content = new ByteArrayContent(File ?? []) });
        }
    }
}
