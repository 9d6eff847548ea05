/*
 * Creates the pools and gives other code one place to look them up by type. Initialize passes each
 * new pool to AddLogic, which registers it and puts it on the module's drive list. The scene load
 * module calls GC after it has left the old scene and before it starts the next loader.
 */
namespace Kavrin;

/// <summary>Owns the pools, drives them and collects them at a scene change.</summary>
public class KPoolModule : KModule
{
    public const string POOL_SCENEOBJECT_NAME = "Pool";

    /// <summary>
    /// A node of this name that is already in the scene is reused.
    /// </summary>
    private readonly Node _poolGroupRoot = Scene.Find(POOL_SCENEOBJECT_NAME) ?? new Node(POOL_SCENEOBJECT_NAME);

    public KPoolModule() => _poolGroupRoot.KeepAcrossScenes();

    public Node poolGroupRoot => _poolGroupRoot;

    public override void Initialize()
    {
        base.Initialize();
        KNoneInstancePool[] pools =
        [
            new KMainfestPool(),
            new KSheetDataPool(),
            new KShaderPool(),
            new KTransformPool(),
            new KTexturePool(),
            new KAudioPool(),
            new KComponentPool(),
            new KPanelPool(),
            new KAtlasPool(),
            new KTemplatePool(),
            new KEffectPool(),
            new KUIEffectPool(),
        ];
        foreach (var pool in pools)
            AddLogic(pool, replaceParent: true);
    }

    public override bool AddLogic(KLogic? logic, bool replaceParent = false)
    {
        var added = base.AddLogic(logic, replaceParent);
        if (added)
            AddToDirveList(logic!);
        return added;
    }

    /// <summary>Has every pool unload what nothing uses.</summary>
    public void GC()
    {
        // The array is a copy, so a pool may change the logic list while it collects.
        foreach (var pool in allLogicList.OfType<KNoneInstancePool>().ToArray())
            pool.GC();
    }

    /// <summary>
    /// Null as well when the logic found is not a pool.
    /// </summary>
    public KNoneInstancePool? GetPool(Type type) => GetLogic(type) as KNoneInstancePool;

    public T? GetPool<T>()
        where T : KNoneInstancePool => GetLogic<T>();
}
