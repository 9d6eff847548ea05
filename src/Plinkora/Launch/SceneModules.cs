namespace Plinkora.Launch;

/// <summary>The game's launch loader.</summary>
public class MLaunchLoader : KLaunchLoader
{
    /// <summary>A sound manifest may still leave out a table, and a content server's may list none at all.</summary>
    public override bool HasEssentials => base.HasEssentials && Tables.All(K.Pool<KSheetDataPool>().HasSheet);

    private static IEnumerable<Type> Tables =>
        PlinkoraGame.Assemblies.SelectMany(assembly => assembly.GetExportedTypes()).Where(IsTable);

    /// <summary>A server's set must hold every table of the game, or the game could not start on it.</summary>
    public override bool IsPlayableSet(IReadOnlyDictionary<string, string?> mainTypes) =>
        base.IsPlayableSet(mainTypes) && Tables.All(table => mainTypes.Values.Contains(table.FullName));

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
