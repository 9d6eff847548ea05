namespace Kavrin;

public partial class KEntry
{
    // A module that replaces another is driven last, but initialised in the place of the one it replaced.
    private readonly List<KModule> _frameOrder = [];
    private readonly List<KModule> _initializationOrder = [];

    /// <summary>Registers a module, in place of one that it derives from.</summary>
    public void AddModule(KModule targetModule)
    {
        var type = targetModule.GetType();
        var place = _initializationOrder.Count;
        if (
            _frameOrder.Find(module => module.GetType().IsAssignableFrom(type) || type.IsInstanceOfType(module)) is
            { } kin
        )
        {
            if (!type.IsSubclassOf(kin.GetType()))
            {
                if (kin.GetType() == type)
                    Log.Error($"重复添加{type.FullName}!");
                else if (K.logEnable)
                    Log.Warning("模块父类需要替换子类模块，Are you sure？");
                return;
            }

            kin.DoDestroy();
            place = _initializationOrder.IndexOf(kin);
            _initializationOrder.RemoveAt(place);
            _frameOrder.Remove(kin);
            if (K.logEnable)
                Log.Info($"使用 {type.FullName} 替换 {kin.GetType().FullName}");
        }
        _initializationOrder.Insert(place, targetModule);
        _frameOrder.Add(targetModule);
    }

    public T? GetModule<T>()
        where T : KModule
    {
        foreach (var module in _frameOrder)
        {
            if (module is T found)
                return found;
        }
        return null;
    }

    /// <summary>Destroys the modules and the game machine, before a restart.</summary>
    public void KDestroy()
    {
        if (gameMachine is null)
            return;

        // The game's modules go first; of the framework's, each goes before those that it gives things back to.
        KModule?[] framework =
        [
            GetModule<KCallBackModule>(),
            GetModule<KSceneModule>(),
            GetModule<KSceneLoadModule>(),
            GetModule<KUIModule>(),
            GetModule<KAudioModule>(),
            GetModule<KPoolModule>(),
            GetModule<KLoadModule>(),
        ];
        foreach (var module in _frameOrder.Except(framework).Concat(framework).ToArray())
            KLogic.DestroyIfAlive(module);

        _frameOrder.Clear();
        _initializationOrder.Clear();
        _archiveModule = null;
        gameMachine.DoDestroy();
        gameMachine = null;

        // Whoever had frozen or sped up the game is gone, and cannot undo it.
        Clock.Scale = 1;
    }

    /// <summary>Registers the framework's modules. An override adds its own after them.</summary>
    protected virtual void AddAllModules()
    {
        AddModule(new KArchiveModule());
        AddModule(new KLoadModule());
        AddModule(new KCallBackModule());
        AddModule(new KPoolModule());
        AddModule(new KAudioModule());
        AddModule(new KUIModule());
        AddModule(new KSceneLoadModule());
        AddModule(new KSceneModule());
    }
}
