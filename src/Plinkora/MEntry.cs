using Plinkora.Data.Checks;
using Plinkora.Data.Tasks;
using Plinkora.Launch;
using Plinkora.Playfield;

namespace Plinkora;

/// <summary>The game's entry: checks the save before anything reads it, and registers the game's modules.</summary>
public sealed partial class MEntry : KEntry
{
    private static readonly Slot<bool> Restarting = new();

    /// <summary>Set before a restart onto another account's save; the next entry's start reads and clears it.</summary>
    public static bool IsRestart
    {
        get => Restarting.Value;
        set => Restarting.Value = value;
    }

    /// <summary>What the check of the save found at the start; 0 for a sound save.</summary>
    public int ArchiveCheckResult { get; private set; }

    /// <summary>Until this is set the save may be missing or damaged, and nothing else may touch it.</summary>
    public bool IsSaveChecked { get; private set; }

    protected override void OnStart()
    {
        PhysicsWorld.SetCollidingLayers(Layers.CollidingPairs);
        MGAEvent.Start();
        var keys = new PLKCoreDataAccess();
        IMArchiveDataCheck check =
            IsRestart || KArchiveModule.IsReplacementUnchecked
                ? new MArchiveRestartCheckStrategy(keys)
                : new MArchiveOpenCheckStrategy(keys);
        ArchiveCheckResult = check.CheckAndBackupArchiveData();
        IsSaveChecked = true;
        IsRestart = false;

        // This reaches the disk in one write with the new mirrors.
        KArchiveModule.IsReplacementUnchecked = false;
        base.OnStart();
    }

    protected override void OnPause(bool paused)
    {
        if (paused && K.FindModule<MArchiveModule>() is { } archive)
        {
            archive.Archive_SaveStageBlockMessageString();
            archive.Archive_SaveStageBallsMessageString();
        }
        base.OnPause(paused);
    }

    protected override void AddAllModules()
    {
        base.AddAllModules();
        AddModule(new MArchiveModule());
        AddModule(new MSceneLoaderModule());
        AddModule(new MSceneModule());
        AddModule(new MDataAssetModule());
        AddModule(new MTaskModule());
        AddModule(new MFBModule());
        AddModule(new MUIModule());
        AddModule(new MAdModule());
        AddModule(new MTimeModule());
    }

    protected override KGameMachine CreateGameMachine() => new GameMachine();
}
