namespace Kavrin;

/// <summary>Runs one loader at a time: the launch loader, or the loader of the next scene.</summary>
public class KSceneLoadModule(KLaunchLoader? launchLoader = null) : KModule
{
    private readonly KLaunchLoader _launchLoader = launchLoader ?? new KLaunchLoader();
    private KMultBatchLoader? _currentLoader;

    public KLaunchLoader launchLoader => _launchLoader;

    public KMultBatchLoader? currentLoader => _currentLoader;

    /// <summary>Leaves the current scene, collects the pools and starts the loader.</summary>
    public bool EnterLoading(KMultBatchLoader? loader, object[]? args = null)
    {
        if (loader is null)
            return false;
        if (loader == _currentLoader && loader.progress != 1)
            return true;

        K.SceneMudule().LeaveCurrent();
        K.PoolModule().GC();
        if (!loader.Enter())
            return false;
        Detach(destroy: loader != _currentLoader);
        _currentLoader = loader;
        AddToDirveList(loader);
        return true;
    }

    public override void DoLateUpdate()
    {
        base.DoLateUpdate();
        if (_currentLoader is not { progress: 1 })
            return;
        if (_currentLoader is KLaunchLoader { HasEssentials: false })
            FallBackOrGiveUp();
        else if (_currentLoader is KLaunchLoader)
            K.ArchiveModule().ReadAll();
        Detach(destroy: false);
    }

    /// <summary>Starts over on the package's set when the server's would not launch; only the package's own failing ends the game.</summary>
    private static void FallBackOrGiveUp()
    {
        if (!KAssetsCacheState.preFullAssetsIsRemote || KLaunchManager.instance is not { } launcher)
        {
            GiveUp();
            return;
        }
        Log.Warning("The content server's set does not launch; starting again on the package's.");
        KAssetsCacheState.RefuseServerSet();
        launcher.ReStart(saveArchive: false);
    }

    /// <summary>Tells the player that the game cannot run on this content, and ends it.</summary>
    public static void GiveUp()
    {
        const string Reason = "The game's content is missing or damaged.";

        // An inactive entry hears of no pause and no quit, so nothing is written to the save.
        KEntry.instance?.Node.Active = false;

        // Without a launcher to start over, a server's set that does not launch must not lock the player out for good.
        KAssetsCacheState.ForgetRecordedSet();

        Log.Error(Reason);
        App.Platform.ShowError(App.Info.Name, $"{Reason}\nIf this happens again, please reinstall the game.");
        App.Exit(1);
    }

    private void Detach(bool destroy)
    {
        if (_currentLoader is not null)
            StopDriving(_currentLoader, destroy);
        _currentLoader = null;
    }
}
