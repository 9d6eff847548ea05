namespace Kavrin;

public partial class KEntry
{
    // The map gives the order of initialisation and the list that of every frame. They differ because a module that
    // replaces another is initialised in that one's place, but driven last.
    private readonly OrderedDictionary<Type, KModule> _type2ModuleDict = [];
    private readonly List<Type> _typesList = [];

    /// <summary>Registers a module, in place of one that it derives from.</summary>
    public void AddModule(KModule targetModule)
    {
        var type = targetModule.GetType();
        if (_type2ModuleDict.ContainsKey(type))
        {
            Log.Error($"重复添加{type.FullName}!");
            return;
        }
        if (_typesList.Exists(registered => registered.IsSubclassOf(type)))
        {
            if (K.logEnable)
                Log.Warning("模块父类需要替换子类模块，Are you sure？");
            return;
        }

        if (_typesList.Find(type.IsSubclassOf) is { } parent)
        {
            _type2ModuleDict[parent].DoDestroy();
            _type2ModuleDict.SetAt(_type2ModuleDict.IndexOf(parent), type, targetModule);
            _typesList.Remove(parent);
            if (K.logEnable)
                Log.Info($"使用 {type.FullName} 替换 {parent.FullName}");
        }
        else
            _type2ModuleDict.Add(type, targetModule);
        _typesList.Add(type);
    }

    public T? GetModule<T>()
        where T : KModule
    {
        foreach (var type in _typesList)
        {
            if (_type2ModuleDict[type] is T found)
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
        var inFrameOrder = _typesList.Select(type => _type2ModuleDict[type]);
        foreach (var module in inFrameOrder.Except(framework).Concat(framework).ToArray())
            KLogic.DestroyIfAlive(module);

        _typesList.Clear();
        _type2ModuleDict.Clear();
        _archiveModule = null;
        gameMachine.DoDestroy();
        _gameMachine = null;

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
