namespace Plinkora.Launch;

/// <summary>The game's launch loader.</summary>
public class MLaunchLoader : KLaunchLoader;

/// <summary>The game's scene-load module, which always launches with the game's own loader.</summary>
public class MSceneLoaderModule() : KSceneLoadModule(new MLaunchLoader())
{
    /// <param name="launchLoader">Ignored.</param>
    public MSceneLoaderModule(KLaunchLoader? launchLoader)
        : this() { }
}

/// <summary>The game's scene module.</summary>
public class MSceneModule : KSceneModule;
