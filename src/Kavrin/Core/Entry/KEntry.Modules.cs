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
}
