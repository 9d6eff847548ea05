namespace Kavrin;

// The way to bundles, pools, tables, sounds and scenes.
public static partial class K
{
    public static KLoadModule LoadModule() => Module<KLoadModule>();

    public static KAudioModule AudioModule() => Module<KAudioModule>();

    public static KPoolModule PoolModule() => Module<KPoolModule>();

    public static T? PoolModule<T>()
        where T : KPoolModule => FindModule<T>();

    public static KSceneModule SceneMudule() => Module<KSceneModule>();

    public static T? SceneMudule<T>()
        where T : KSceneModule => FindModule<T>();

    public static KSceneLoadModule SceneLoaderModule() => Module<KSceneLoadModule>();

    public static T? SceneLoaderModule<T>()
        where T : KSceneLoadModule => FindModule<T>();

    public static KNoneInstancePool? Pool(Type type) => PoolModule().GetPool(type);

    public static T Pool<T>()
        where T : KNoneInstancePool =>
        PoolModule().GetPool<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>A loaded table. One that is missing is logged, and an empty table stands in for it.</summary>
    public static T SheetData<T>(string? xlsxName = "")
        where T : Asset, new()
    {
        if (Pool<KSheetDataPool>().GetSheet<T>(xlsxName) is { } sheet)
            return sheet;
        Log.Error($"无法获取数据表 {typeof(T).Name}");
        return new T();
    }
}
