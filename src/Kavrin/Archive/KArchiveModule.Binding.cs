namespace Kavrin;

public partial class KArchiveModule
{
    private const string NotLoaded = "Empty……";
    private const string PlatformKey = nameof(EPrefsKey.Archive_bind_platform);
    private const string IdKey = nameof(EPrefsKey.Archive_bind_id);
    private const string UncheckedKey = "Archive_replacement_unchecked";

    private string _bind_platform_name = NotLoaded;
    private string _bind_platform_id = NotLoaded;

    /// <summary>
    /// The save may be another account's than the one that the preferences remember. This outlasts a power cut, until
    /// the entry has checked the save and clears it.
    /// </summary>
    public static bool IsReplacementUnchecked
    {
        get => Preferences.Has(UncheckedKey);
        set
        {
            if (value)
                Preferences.SetInt(UncheckedKey, 1);
            else
                Preferences.Delete(UncheckedKey);
        }
    }

    /// <summary>The platform of the account that owns the save; empty when none does.</summary>
    public string bind_platform_name
    {
        get => LoadOnce(ref _bind_platform_name, PlatformKey);
        set => _bind_platform_name = value;
    }

    public string bind_platform_id
    {
        get => LoadOnce(ref _bind_platform_id, IdKey);
        set => _bind_platform_id = value;
    }

    /// <summary>The file now belongs to another account, and what this module remembers must stay out of it.</summary>
    protected bool IsSaveReplaced { get; private set; }

    private Account BoundAccount => new(bind_platform_name, bind_platform_id);

    public void ES_bind_platform_name() => StoreBinding(PlatformKey, _bind_platform_name);

    public void ES_bind_platform_id() => StoreBinding(IdKey, _bind_platform_id);

    /// <summary>Whether an account owns the save.</summary>
    public bool IsBound() => BoundAccount.IsValid;

    /// <summary>Gives a save without an owner to the account, and uploads it.</summary>
    /// <param name="uploaded">Hears whether the server took the save, unless the binding is refused.</param>
    public bool BindAccountInfo(string platform, string id, Action<bool>? uploaded = null)
    {
        var account = new Account(platform, id);
        if (!account.IsValid)
        {
            Log.Error("参数无效……");
            return false;
        }
        if (account == BoundAccount)
        {
            if (uploaded is not null)
                UploadArchive2Cloud(uploaded);
            return true;
        }
        if (BoundAccount is not ("", ""))
        {
            Log.Error("需要切换存放,请调用别的接口……");
            return false;
        }

        (_bind_platform_name, _bind_platform_id) = account;
        OnBound();
        Inform($"存档成功认领,平台 {platform} id {id}");
        DiscardDownload(platform, id);
        UploadArchive2Cloud(uploaded);
        return true;
    }

    /// <summary>Restarts the game on the account's downloaded save, or on a fresh one when it has none.</summary>
    /// <returns>Whether the game restarts, and if not, why; a download that is refused is removed with the refusal.</returns>
    public SaveSwitch ApplyCloudArchive(string platform, string id)
    {
        var answer = SwitchTo(new Account(platform, id));
        if (answer != SaveSwitch.Restarting)
            DiscardDownload(platform, id);
        return answer;
    }

    private SaveSwitch SwitchTo(Account account)
    {
        if (!account.IsValid || account == BoundAccount || IsSaveReplaced)
            return SaveSwitch.Unchanged;

        // Refusing a download that cannot be used before anything is replaced keeps the save here and its backup.
        var isDownloaded = SaveStore.FileExists(account.DownloadName);
        if (isDownloaded && !IsUsableSave(account.DownloadName))
        {
            Log.Error("The downloaded save cannot be used; the save here and its backup stay as they are.");
            return SaveSwitch.Unusable;
        }
        if (KLaunchManager.instance is not { } launcher)
        {
            Log.Error("无法重启游戏，不能更换存档……");
            return SaveSwitch.Failed;
        }

        try
        {
            PrepareReplacement();
            ReplaceSave(account, isDownloaded);
            launcher.ReStart(saveArchive: !isDownloaded);
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            IsReplacementUnchecked = IsSaveReplaced;
            Log.Error($"The save could not be replaced: {error.Message}");
        }
        return IsSaveReplaced ? SaveSwitch.Restarting : SaveSwitch.Failed;
    }

    /// <summary>The save has just been given to an account, whose binding the next save stores.</summary>
    protected virtual void OnBound() { }

    /// <summary>Whether the file is a save that this game can use; the game's own archive knows its values.</summary>
    protected virtual bool IsUsableSave(string file) => SaveStore.IsReadable(file);

    private static void PrepareReplacement()
    {
        // A damaged download gives way to the backup, which would otherwise be as old as the last level's end.
        if (SaveStore.IsReadable(SaveStore.FilePath))
            SaveStore.Backup();
        IsReplacementUnchecked = true;
        if (!Preferences.Save())
            throw new IOException("The preferences cannot be written.");
    }

    /// <summary>Puts the account's downloaded save, or else an empty one bound to it, in place of the local save.</summary>
    private void ReplaceSave(Account account, bool isDownloaded)
    {
        if (isDownloaded)
            SaveStore.ReplaceWith(account.DownloadName);
        else
        {
            SaveStore.Clear();
            StoreBinding(PlatformKey, account.Platform);
            StoreBinding(IdKey, account.Id);
        }
        (_bind_platform_name, _bind_platform_id) = account;
        IsSaveReplaced = true;
    }

    private static string LoadOnce(ref string held, string key) =>
        held == NotLoaded ? held = SaveStore.Get(key, "") : held;

    private void StoreBinding(string key, string value)
    {
        if (!IsSaveReplaced && value is not (null or "" or NotLoaded))
            SaveStore.Set(key, value);
    }

    /// <summary>An account of a login platform, and the names of its files.</summary>
    private readonly record struct Account(string Platform, string Id)
    {
        public bool IsValid => !string.IsNullOrEmpty(Platform) && !string.IsNullOrEmpty(Id);

        public string ServerName => Digest + ".es3";

        public string DownloadName => Digest + ".tmp";

        private string Digest => KTools.CalculateMD5Hash(Platform + Id);
    }
}
