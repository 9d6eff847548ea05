namespace Kavrin;

// Opening and closing. "Direct" skips the animation; callbacks run in a later update, once the panel has arrived.
public partial class KUIModule
{
    private readonly Dictionary<KPanel, (bool Direct, object[] Args)> _waitOpenArgsDict = [];
    private readonly PanelCallbacks _waitOpenCallBackListDict = new(panel => panel.isOpened);
    private readonly PanelCallbacks _waitClosedCallBackListDict = new(panel => panel.isClosed);

    public bool OpenPanel<T>(bool direct = false, Action<KPanel>? callback = null, params object[]? args)
        where T : KPanel => OpenPanel(typeof(T), direct, callback, args);

    public bool OpenPanel(Type panelType, bool direct = false, Action<KPanel>? callback = null, params object[]? args)
    {
        var panel = GetPanel(panelType);
        if (panel is null)
            Log.Warning($"{panelType.FullName},未注册，无法打开!");
        return OpenPanel(panel, direct, callback, args);
    }

    /// <summary>False when the panel is open or on its way already; the callback then still waits for it.</summary>
    public bool OpenPanel(KPanel? panel, bool direct = false, Action<KPanel>? callback = null, params object[]? args)
    {
        if (panel is null)
            return false;
        _waitOpenCallBackListDict.Add(panel, callback);
        _waitClosedCallBackListDict.Drop(panel);
        if (IsPanelWillOpened(panel))
        {
            Log.Info(
                panel.GetType().FullName
                    + (_waitOpenArgsDict.ContainsKey(panel) ? ",正在等待打开……" : ",已经是打开的……")
            );
            return false;
        }

        _waitOpenArgsDict[panel] = (direct, args ?? []);
        panel.PreLoad(OpenPreloaded, args);
        return true;
    }

    public void ClosePanel<T>(bool direct = false, Action<KPanel>? callback = null)
        where T : KPanel => ClosePanel(typeof(T), direct, callback);

    public void ClosePanel(Type? t, bool direct = false, Action<KPanel>? callback = null)
    {
        var panel = GetPanel(t);
        if (panel is null)
            Log.Warning(t is null ? "关闭一个未注册的界面!" : $"关闭一个未注册的界面,{t.FullName}");
        ClosePanel(panel, direct, callback);
    }

    /// <summary>Also cancels an open whose preload is still running.</summary>
    public void ClosePanel(KPanel? panel, bool direct = false, Action<KPanel>? callback = null)
    {
        if (panel is null)
            return;
        _waitClosedCallBackListDict.Add(panel, callback);

        // Before the panel hears of it, so that a request made by one of its listeners stands.
        _waitOpenCallBackListDict.Drop(panel);
        _waitOpenArgsDict.Remove(panel);
        if (!DepthListOf(panel).Remove(panel))
            return;
        if (panel.requestOpened)
            panel.Opened();
        panel.Close(direct);
    }

    /// <summary>Closes the given types, or all but them, directly. It never closes a loading panel.</summary>
    public void ClosePanel(Type[]? types, bool except)
    {
        types ??= [];
        foreach (var type in except ? [.. logicTypeList.Except(types)] : types)
        {
            if (
                !typeof(KFirstLoadingPanel).IsAssignableFrom(type) && !typeof(KOtherLoadingPanel).IsAssignableFrom(type)
            )
                ClosePanel(type, direct: true);
        }
    }

    public void TogglePanel<T>(bool direct = false, Action<KPanel>? callback = null, params object[]? args)
        where T : KPanel => TogglePanel(typeof(T), direct, callback, args);

    public void TogglePanel(Type t, bool direct = false, Action<KPanel>? callback = null, params object[]? args)
    {
        var panel = GetPanel(t);
        if (IsPanelWillOpened(panel))
            ClosePanel(panel, direct, callback);
        else
            OpenPanel(panel, direct, callback, args);
    }

    public bool IsPanelWillOpened<T>()
        where T : KPanel => IsPanelWillOpened(GetPanel<T>());

    /// <summary>Whether the panel has been asked to open, and not to close since.</summary>
    public bool IsPanelWillOpened(KPanel? target) =>
        target is not null && (_waitOpenArgsDict.ContainsKey(target) || IsPanelListed(target));

    /// <summary>Whether the panel has been asked to open and is still loading what it shows.</summary>
    public bool IsPanelWaiting(KPanel? target) => target is not null && _waitOpenArgsDict.ContainsKey(target);

    internal bool IsPanelListed(KPanel panel) => DepthListOf(panel).Contains(panel);

    private void OpenPreloaded(KPanel panel)
    {
        if (!_waitOpenArgsDict.Remove(panel, out var request))
            return;
        DepthListOf(panel).Add(panel);
        if (panel.requestClosed)
            panel.Closed();

        // Driven and stacked first, so that a panel whose own opening throws can still be closed.
        AddToDirveList(panel);
        RenumberLevels();
        panel.Open(request.Direct, request.Args);
    }
}
