namespace Kavrin;

/// <summary>A logic that owns other logics and finds them by type. Registering one does not drive it.</summary>
public class KModule : KLogic
{
    private readonly List<Type> _logicTypeList = [];
    private readonly Dictionary<Type, List<KLogic>> _type2LogicListDict = [];
    private readonly List<KLogic> _allLogicList = [];

    public IReadOnlyList<Type> logicTypeList => _logicTypeList;

    public IReadOnlyDictionary<Type, List<KLogic>> type2LogicListDict => _type2LogicListDict;

    public IReadOnlyList<KLogic> allLogicList => _allLogicList;

    /// <summary>Called once, when every module of the entry has been registered.</summary>
    public virtual void Initialize() { }

    /// <summary>Registers a logic; <paramref name="replaceParent"/> destroys those of the first type it derives from.</summary>
    public virtual bool AddLogic(KLogic? logic, bool replaceParent = false)
    {
        if (logic is null)
            return false;

        var type = logic.GetType();
        if (replaceParent && _logicTypeList.Find(type.IsSubclassOf) is { } parent)
        {
            if (K.logEnable)
                Log.Info($"{parent.FullName} 被 {type.FullName} 替换!");
            RemoveOneLogic(parent, destroy: true);
        }

        if (!_type2LogicListDict.TryGetValue(type, out var logics))
        {
            _type2LogicListDict.Add(type, logics = []);
            _logicTypeList.Add(type);
        }
        if (logics.Contains(logic))
            return false;
        logics.Add(logic);
        _allLogicList.Add(logic);
        return true;
    }

    /// <summary>The first logic of exactly that type, or else of the first registered type derived from it.</summary>
    public KLogic? GetLogic(Type type)
    {
        if (_type2LogicListDict.TryGetValue(type, out var logics))
            return logics[0];
        foreach (var registered in _logicTypeList)
        {
            if (registered.IsSubclassOf(type))
                return _type2LogicListDict[registered][0];
        }
        return null;
    }

    public T? GetLogic<T>()
        where T : KLogic => GetLogic(typeof(T)) as T;

    public virtual void RemoveOneLogic(KLogic? logic, bool destroy)
    {
        if (logic is null || !_type2LogicListDict.TryGetValue(logic.GetType(), out var logics) || !logics.Remove(logic))
            return;
        _allLogicList.Remove(logic);
        if (logics.Count == 0)
            Unregister(logic.GetType());
        StopDriving(logic);
        if (destroy)
            DestroyIfAlive(logic);
    }

    /// <summary>Removes every logic of exactly that type.</summary>
    public virtual void RemoveOneLogic(Type? targetType, bool destroy)
    {
        if (targetType is null || !_type2LogicListDict.TryGetValue(targetType, out var logics))
            return;
        Unregister(targetType);
        foreach (var logic in logics)
        {
            _allLogicList.Remove(logic);
            if (destroy)
                DestroyIfAlive(logic);
        }
        RemoveFromDirveList([.. logics]);
    }

    public override void DoDestroy()
    {
        while (!isDestroyed && _allLogicList is [var logic, ..])
        {
            _allLogicList.RemoveAt(0);
            DestroyIfAlive(logic);
        }
        _logicTypeList.Clear();
        _type2LogicListDict.Clear();
        base.DoDestroy();
    }

    private void Unregister(Type type)
    {
        _logicTypeList.Remove(type);
        _type2LogicListDict.Remove(type);
    }
}
