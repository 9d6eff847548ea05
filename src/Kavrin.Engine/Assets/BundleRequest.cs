using Kavrin.Engine.Assets.Format;

namespace Kavrin.Engine.Assets;

/// <summary>
/// The fetch of one bundle. A server's comes from the download cache, or is downloaded, checked and cached; a file of
/// the package is read where it is, whatever the hash, so that rebuilt content shows at once.
/// </summary>
public sealed class BundleRequest : Load, IDisposable
{
    /// <summary>Seconds; a server that stops answering must not hold up the game for ever.</summary>
    public const float DefaultTimeout = 120;

    /// <summary>Bytes; a manifest lists names and hashes, and nothing tells its length beforehand.</summary>
    public const long LargestManifest = 1 << 20;

    /// <summary>Bytes; the largest bundle of the game is under 1 MB, and a sound one is held whole to be unpacked.</summary>
    public const long LargestBundle = 16 << 20;

    private readonly float _timeout;
    private readonly float _silenceLimit;
    private readonly long _largest;
    private readonly CacheEntry? _entry;
    private WebRequest? _download;
    private string? _draft;
    private string? _refusal;
    private Job<BundleFile?>? _job;
    private BundleFile? _file;
    private Bundle? _bundle;

    private BundleRequest(string url, ContentHash hash, float timeout, float silenceLimit, long length)
    {
        (Url, _timeout, _silenceLimit) = (url, timeout > 0 ? timeout : DefaultTimeout, silenceLimit);
        // A manifest comes from the same server, so the length that it gives may lower the cap but never raise it.
        _largest = hash.IsVersionKey ? LargestManifest : Math.Min(length > 0 ? length : LargestBundle, LargestBundle);
        _entry = WebRequest.IsRemote(url) ? DownloadCache.EntryFor(url, hash) : null;
        if (_entry is null)
            _job = new(() => PackagedBundles.Unpack(PackageFile(url)));
        else if (File.Exists(_entry.FilePath))
            _job = new(_entry.Read);
        else
            Download();
    }

    public string Url { get; }

    private protected override float PartDone => _download?.Progress ?? 0;

    /// <param name="url">An http or https address, a file address or a full local path.</param>
    /// <param name="timeout">Seconds for a download; 0 takes the default.</param>
    /// <param name="silenceLimit">Seconds without a byte of a download after which it fails; 0 never.</param>
    /// <param name="length">Bytes, as the manifest gives them; a longer answer is refused. 0 when unknown.</param>
    public static BundleRequest Send(
        string url,
        ContentHash hash,
        float timeout = 0,
        float silenceLimit = 0,
        long length = 0
    ) => new(url, hash, timeout, silenceLimit, length);

    /// <summary>The bundle, which counts as loaded from now until it is unloaded; null unless the request succeeded.</summary>
    public Bundle? TakeBundle()
    {
        if (_file is not null)
            (_bundle, _file) = (Bundle.Shelve(_file), null);
        return _bundle;
    }

    /// <summary>Ends a running request with an error.</summary>
    public void Abort()
    {
        _download?.Abort();
        if (!IsDone)
            Finish("The request was aborted.");
    }

    /// <summary>Aborts the request if it still runs. A bundle that has been taken stays loaded.</summary>
    public void Dispose() => Abort();

    private protected override void Advance()
    {
        if (_refusal is not null)
            Finish(_refusal);
        else if (_job is { IsDue: true })
            Collect(_job);
        else if (_job is null && _download is { IsDone: true })
            Keep(_download, _entry!);
    }

    // Straight to the disk: however much a server sends, no more than the expected length is ever held.
    private void Download()
    {
        try
        {
            _draft = _entry!.NewDraft();
            _download = WebRequest.Download(Url, _draft, _largest, _timeout, _silenceLimit);
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            // Ends at the next advance, since a load never ends in the frame that asks for it.
            _refusal = error.Message;
        }
    }

    private static string PackageFile(string url) =>
        WebRequest.LocalPath(url) ?? throw new IOException($"\"{url}\" is not an address that can be requested.");

    private void Keep(WebRequest download, CacheEntry entry)
    {
        if (download.Error is not null)
            Finish(download.Error);
        else
        {
            var draft = _draft!;
            _job = new(() => entry.Keep(draft));
        }
    }

    private void Collect(Job<BundleFile?> job)
    {
        _job = null;
        try
        {
            _file = job.Collect();
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            Finish(error.Message);
            return;
        }

        // Only a damaged copy in the cache gives nothing.
        if (_file is null)
            Download();
        else
            Finish();
    }
}
