namespace Kavrin.Engine.Storage;

/// <summary>One engine's save file and preferences, and when and in which order they reach the disk.</summary>
internal sealed class DataFolder(Devices devices)
{
    private const int RetryFrames = Clock.FramesPerSecond;

    private static readonly Slot<DataFolder> Instance = new(() => Open(GameEngine.Current.Devices));

    private int? _failedInFrame;

    public static DataFolder Current => Instance.Value;

    public IFiles Files => devices.Files;

    public ValueFile Save { get; } = new(devices.Files, Path.Combine(devices.DataPath, "save.dat"));

    public ValueFile Preferences { get; } = new(devices.Files, Path.Combine(devices.DataPath, "preferences.dat"));

    /// <summary>The backup as this run made or read it, which has to outlast a hand that removes it.</summary>
    public KeptFile Backup { get; } = new(devices.Files, Path.Combine(devices.DataPath, "save.dat.bak"));

    /// <summary>The key of the secrets in the save: lost, it would take them with it.</summary>
    public KeptFile Key { get; } = new(devices.Files, Path.Combine(devices.DataPath, "device.key"));

    public string BackupPath => Backup.Path;

    /// <summary>
    /// The first use in a run, before any write of its own, removes the drafts that a crash left in the middle of a
    /// write: each file itself still holds its old content, whole.
    /// </summary>
    private static DataFolder Open(Devices devices)
    {
        var folder = new DataFolder(devices);
        var own = new[] { folder.Save.Path, folder.Preferences.Path, folder.Backup.Path, folder.Key.Path }
            .Select(Path.GetFileName)
            .ToHashSet();
        folder.Files.Sweep(
            devices.DataPath,
            name => Drafts.IsDraftOf(name, own.Contains),
            "A draft that a crash left could not be removed."
        );
        return folder;
    }

    /// <summary>Writes the frame's changes; after a failure it lets the disk rest between attempts.</summary>
    public void EndFrame()
    {
        if (_failedInFrame is not { } frame || Clock.Frame - frame >= RetryFrames)
            Flush();
    }

    /// <summary>Writes what has changed. A failure is logged, leaves the changes waiting and gives false.</summary>
    /// <param name="thorough">
    /// Also writes again what was removed under the game, as every write of a change does; so a game that is left
    /// keeps what it holds.
    /// </param>
    public bool Flush(bool thorough = false)
    {
        try
        {
            var restoreLost = thorough || Save.IsDirty || Preferences.IsDirty;

            // The preferences mirror values of the save, and a mirror that is ahead reads as damage.
            Save.Flush(restoreLost);
            Preferences.Flush(restoreLost);
            if (restoreLost)
            {
                Backup.RestoreLost();
                Key.RestoreLost();
            }
            _failedInFrame = null;
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            if (_failedInFrame is null)
                Log.Error($"Saving failed and will be tried again: {error.Message}");
            _failedInFrame = Clock.Frame;
        }
        return _failedInFrame is null;
    }
}
