namespace Kavrin;

/// <summary>A maintenance view: shows the size of the download cache, and clears the cache or all stored data.</summary>
public class KCleanCacheTools : Component
{
    private const double BytesPerMegabyte = 1024 * 1024;

    public Label? _label;
    public Button? _cache_btn;
    public Button? _data_btn;

    protected override void OnStart()
    {
        _cache_btn?.Clicked += ClearCache;
        _data_btn?.Clicked += ClearData;
        UpdateInfo();
    }

    private static void ClearData()
    {
        SaveStore.Delete();
        Preferences.Clear();
        Preferences.Save();
    }

    private void ClearCache()
    {
        DownloadCache.Clear();
        UpdateInfo();
    }

    private void UpdateInfo() =>
        _label?.Text = FormattableString.Invariant($"当前缓存:{DownloadCache.Size / BytesPerMegabyte:F0}Mb");
}
