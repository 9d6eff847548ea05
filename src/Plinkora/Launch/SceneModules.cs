namespace Plinkora.Launch;

/// <summary>The game's launch loader.</summary>
public class MLaunchLoader : KLaunchLoader
{
    /// <summary>A sound manifest may still leave out a table, and a content server's may list none at all.</summary>
    public override bool HasEssentials =>
        base.HasEssentials
        && PlinkoraGame
            .Assemblies.SelectMany(assembly => assembly.GetExportedTypes())
            .Where(IsTable)
            .All(K.Pool<KSheetDataPool>().HasSheet);

    private static bool IsTable(Type type) =>
        type.BaseType is { IsGenericType: true } parent && parent.GetGenericTypeDefinition() == typeof(KSheetData<>);
}

/// <summary>The game's scene-load module, which always launches with the game's own loader.</summary>
public class MSceneLoaderModule() : KSceneLoadModule(new MLaunchLoader())
{
    /// <param name="launchLoader">Ignored.</param>
    public MSceneLoaderModule(KLaunchLoader? launchLoader)
        : this() { }
}

/// <summary>The game's scene module.</summary>
public class MSceneModule : KSceneModule;
