namespace Kavrin;

/// <summary>An object outside the scene that runs when its owner calls it, and passes each call on to its children.</summary>
public class KLogic
{
    private readonly List<KLogic> _dirveList = [];

    // A pass walks a snapshot, so that children may join and leave while it runs.
    private readonly List<KLogic> _updateDirveList = [];
    private readonly List<KLogic> _removedList = [];
    private bool _updateListDirty = true;
    private bool _isDestroyed;

    public bool isDestroyed => _isDestroyed;

    /// <summary>The children that this logic drives, in the order in which they were added.</summary>
    public IReadOnlyList<KLogic> dirveList => _dirveList;

    /// <summary>Drives a child from the next pass on; false when it is driven already or destroyed.</summary>
    public bool AddToDirveList(KLogic logic)
    {
        if (logic.isDestroyed || _dirveList.Contains(logic))
            return false;
        _dirveList.Add(logic);
        _updateListDirty = true;
        return true;
    }

    /// <summary>Stops driving the given children or, with <paramref name="except"/>, all but them.</summary>
    public bool RemoveFromDirveList(KLogic[]? logicList, bool except = false, bool destroy = false)
    {
        var leaving = except ? DrivenExcept(logicList ?? []) : logicList ?? [];
        foreach (var logic in leaving)
            StopDriving(logic, destroy);
        return leaving.Length > 0;
    }

    /// <summary>Stops driving one child, without allocating.</summary>
    public void StopDriving(KLogic logic, bool destroy = false)
    {
        if (destroy)
            DestroyIfAlive(logic);
        _dirveList.Remove(logic);
        _removedList.Add(logic);
        _updateListDirty = true;
    }

    public virtual void DoStart() { }

    public virtual void DoUpdate() => Pass(static child => child.DoUpdate(), dropDestroyed: true);

    public virtual void DoFixedUpdate() => Pass(static child => child.DoFixedUpdate());

    public virtual void DoLateUpdate() => Pass(static child => child.DoLateUpdate());

    public virtual void DoOnGUI() => Pass(static child => child.DoOnGUI());

    public virtual void DoDestroy()
    {
        if (isDestroyed)
        {
            Log.Error("对象已经被释放过了！");
            return;
        }

        // A copy, because a dying child may take itself or a sibling off the list.
        foreach (var child in _dirveList.ToArray())
            DestroyIfAlive(child);
        _dirveList.Clear();
        _updateDirveList.Clear();
        _isDestroyed = true;
    }

    /// <summary>Destroys a logic that another owner may have destroyed already.</summary>
    public static void DestroyIfAlive(KLogic? logic)
    {
        if (logic is { isDestroyed: false })
            logic.DoDestroy();
    }

    private KLogic[] DrivenExcept(KLogic[] kept)
    {
        List<KLogic> others = [.. _dirveList];
        foreach (var logic in kept)
        {
            if (!others.Remove(logic))
                Log.Warning("不在驱动列表的对象无法移除！");
        }
        return [.. others];
    }

    private void Pass(Action<KLogic> call, bool dropDestroyed = false)
    {
        _removedList.Clear();
        if (_updateListDirty)
        {
            _updateDirveList.Clear();
            _updateDirveList.AddRange(_dirveList);
            _updateListDirty = false;
        }

        for (var i = 0; i < _updateDirveList.Count; i++)
        {
            var child = _updateDirveList[i];
            if (_removedList.Contains(child))
                continue;
            if (!child.isDestroyed)
                call(child);
            else if (dropDestroyed)
                _updateDirveList.RemoveAt(i--);
        }
    }
}
