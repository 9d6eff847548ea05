using System.Text.RegularExpressions;

namespace Kavrin;

public partial class KArchiveModule
{
    /// <summary>The setting that holds the save server's address; empty means the server inside this process.</summary>
    public const string ServerSetting = "saveServer";

    /// <summary>Seconds; a silent server must not hold up the requests queued behind this one for good.</summary>
    private const float RequestTimeout = 20;

    private const int NotFound = 404;

    private const string DownloadStays = "A downloaded save could not be removed.";

    /// <summary>
    /// Bytes; the save server answers an upload with its status alone, and this leaves room for the error page of a
    /// server in front of it.
    /// </summary>
    private const long LargestUploadAnswer = 64 * 1024;

    /// <summary>The status of a server that is too busy now; its Retry-After says when to come back.</summary>
    private const int Busy = 503;

    /// <summary>Times that one upload comes back to a busy server before it is answered as failed.</summary>
    private const int MostBusyReturns = 5;

    /// <summary>Seconds; a longer wait asked by a busy server would hold every upload behind this one for as long.</summary>
    private const float LongestBusyWait = 10;

    private readonly Queue<Action<bool>?> _archiveUploadCallBackList = [];
    private readonly List<WaitingDownload> _waitingDownloads = [];
    private WebRequest? _uploadRequest;
    private WebRequest? _currentDownloadRequest;
    private int _busyReturns;

    /// <summary>Unscaled time before which the next upload waits, since a busy server asked for it.</summary>
    private float _uploadResumesAt;

    private static string cloud_url =>
        (Settings.Get(ServerSetting) is { Length: > 0 } address ? address : WebRequest.LocalServer).TrimEnd('/');

    private static string upload_full_url => cloud_url + "/upload_data_file.php";

    /// <summary>Queues an upload of the save; it fails when no account is bound.</summary>
    public void UploadArchive2Cloud(Action<bool>? callback = null) => _archiveUploadCallBackList.Enqueue(callback);

    /// <summary>
    /// Queues a download. The callback gets platform, id, success and a file name for <see cref="SaveStore"/>; after a
    /// success that file exists exactly when the account has a save on the server.
    /// </summary>
    public void DownloadSpecifyArchive(string platform, string id, Action<string, string, bool, string>? callBack)
    {
        var account = new Account(platform, id);
        if (account.IsValid)
            _waitingDownloads.Add(new WaitingDownload(account, callBack));
        else
            Log.Error("参数无效");
    }

    /// <summary>
    /// Removes an account's downloaded save that will not be used, so that it does not outlive the attempt. One that
    /// the disk keeps is only logged: the next download of the account replaces it, and nothing takes it for a save
    /// before that.
    /// </summary>
    public static void DiscardDownload(string platform, string id)
    {
        var account = new Account(platform, id);
        if (account.IsValid)
            SaveStore.TryDeleteFile(account.DownloadName, DownloadStays);
    }

    /// <summary>
    /// Removes the downloaded saves that an earlier run left, and their drafts: a download is used or dropped within
    /// one run, so any found at the start is a leftover of a failure or a crash.
    /// </summary>
    public static void RemoveLeftoverDownloads() =>
        SaveStore.RemoveLeftovers(name => IsDownload(name) || Drafts.IsDraftOf(name, IsDownload), DownloadStays);

    private static bool IsDownload(string name) => DownloadName.IsMatch(name);

    /// <summary>An account's downloaded save.</summary>
    [GeneratedRegex(@"\A[0-9A-F]{32}\.tmp\z")]
    private static partial Regex DownloadName { get; }

    /// <summary>A save must not cross a network in the clear.</summary>
    private static bool IsServerAllowed()
    {
        if (
            cloud_url + "/" == WebRequest.LocalServer
            || Uri.TryCreate(cloud_url, UriKind.Absolute, out var uri) && WebRequest.IsAllowedServer(uri)
        )
            return true;
        Log.Error($"The setting \"{ServerSetting}\" must be an https address, or http on this computer.");
        return false;
    }

    private void UpdateUpload()
    {
        if (_uploadRequest is { IsDone: true } request)
        {
            _uploadRequest = null;
            if (request is { Status: Busy, RetryAfter: { } wait } && _busyReturns < MostBusyReturns)
                ComeBackLater(wait);
            else
            {
                if (request.Error is null)
                    Inform($"存档上传成功,result {LogText.Printable(request.Text)}");
                else
                    Log.Error($"存档上传错误 error {request.Error}");
                AnswerUpload(request.Error is null);
            }
        }
        if (
            _uploadRequest is null
            && _archiveUploadCallBackList.Count > 0
            && Clock.UnscaledTime >= _uploadResumesAt
            && !DoUpLoad()
        )
            AnswerUpload(false);
    }

    /// <summary>The upload stays first in the queue, and its save is read afresh when it goes again.</summary>
    private void ComeBackLater(TimeSpan wait)
    {
        _busyReturns++;
        _uploadResumesAt = Clock.UnscaledTime + Math.Clamp((float)wait.TotalSeconds, 0, LongestBusyWait);
        Inform($"存档服务器繁忙, {_uploadResumesAt - Clock.UnscaledTime:0.#} s");
    }

    private void AnswerUpload(bool success)
    {
        _busyReturns = 0;
        _archiveUploadCallBackList.Dequeue()?.Invoke(success);
    }

    private bool DoUpLoad()
    {
        try
        {
            if (IsSaveReplaced || !BoundAccount.IsValid || !IsServerAllowed())
                return false;
            SaveAll(true);
            var bytes = SaveStore.ReadBytes();
            if (bytes.Length == 0)
            {
                if (K.logEnable)
                    Log.Warning("当前存档文件内容为空");
                return false;
            }

            // Throws for a damaged file, which must not cost the sound copy on the server.
            SaveStore.ReadFile(SaveStore.FilePath);
            var form = new WebForm()
                .AddText("gameName", App.Info.Name)
                .AddText("accountPlatform", bind_platform_name)
                .AddFile("archive", bytes, BoundAccount.ServerName, "application/octet-stream");
            _uploadRequest = WebRequest.Post(upload_full_url, form, RequestTimeout, LargestUploadAnswer);
            Inform($"开始上传存档,{BoundAccount.ServerName}");
            return true;
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            Log.Error($"存档上传错误 error {error.Message}");
            return false;
        }
    }

    private void UpdateDownload()
    {
        if (_currentDownloadRequest is { IsDone: true } request)
        {
            _currentDownloadRequest = null;
            var account = _waitingDownloads[0].Account;
            AnswerDownloads(account, KeepDownload(request, account.DownloadName));
        }
        if (_currentDownloadRequest is null && _waitingDownloads.Count > 0)
            StartDownload(_waitingDownloads[0].Account);
    }

    private void StartDownload(Account account)
    {
        if (!IsServerAllowed())
        {
            AnswerDownloads(account, success: false);
            return;
        }
        SaveAll(true);
        string[] steps = [App.Info.Name, account.Platform, account.ServerName];
        var address = $"{cloud_url}/{string.Join('/', steps.Select(Uri.EscapeDataString))}";
        _currentDownloadRequest = WebRequest.Get(address, SaveStore.LargestFile, RequestTimeout);
        Inform($"开始下载存档URL:{address}");
    }

    private static bool KeepDownload(WebRequest request, string file)
    {
        try
        {
            if (request.Error is null)
            {
                SaveStore.WriteFile(file, request.Bytes);
                return true;
            }
            SaveStore.DeleteFile(file);

            // Any other failure says nothing about the account, and "no save" would lead to overwriting its real one.
            if (request.Status == NotFound)
                return true;
            Log.Error(request.Error);
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            Log.Error(error.Message);
        }
        return false;
    }

    private void AnswerDownloads(Account account, bool success)
    {
        var answered = _waitingDownloads.FindAll(download => download.Account == account);
        _waitingDownloads.RemoveAll(answered.Contains);
        foreach (var download in answered)
            download.Callback?.Invoke(account.Platform, account.Id, success, account.DownloadName);
    }

    private sealed record WaitingDownload(Account Account, Action<string, string, bool, string>? Callback);
}
