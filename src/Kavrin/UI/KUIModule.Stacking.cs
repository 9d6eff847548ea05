namespace Kavrin;

// The order of open panels: those of dynamic depth in the order of opening, and above them those of fixed depth.
public partial class KUIModule
{
    private readonly List<KPanel> _dynamicDepthPanelList = [];
    private List<KPanel> _fixDepthPanelList = [];

    public void FocusPanel<T>()
        where T : KPanel => FocusPanel(GetPanel<T>());

    public void FocusPanel(Type t) => FocusPanel(GetPanel(t));

    /// <summary>Brings an open panel of dynamic depth above the others of its kind.</summary>
    public void FocusPanel(KPanel? target)
    {
        if (
            target is null
            || _dynamicDepthPanelList.LastOrDefault() == target
            || !_dynamicDepthPanelList.Remove(target)
        )
            return;
        _dynamicDepthPanelList.Add(target);
        RenumberLevels();
    }

    public bool IsPanelOnTop<T>(
        bool containFixDepth = true,
        List<KPanel>? excludeList = null,
        bool requestOpened = false
    )
        where T : KPanel => IsPanelOnTop(GetPanel<T>(), containFixDepth, excludeList, requestOpened);

    /// <param name="requestOpened">Whether the panel must also have finished opening.</param>
    public bool IsPanelOnTop(
        KPanel? target,
        bool containFixDepth = true,
        List<KPanel>? excludeList = null,
        bool requestOpened = false
    ) => target is not null && target == Topmost(excludeList, containFixDepth) && (!requestOpened || target.isOpened);

    /// <summary>The topmost panel that is not excluded; when all are, the lowest of them.</summary>
    public KPanel? GetTopPanel(List<KPanel>? excludeList = null, bool containFixDepth = true) =>
        Topmost(excludeList, containFixDepth)
        ?? _dynamicDepthPanelList.FirstOrDefault()
        ?? (containFixDepth ? _fixDepthPanelList.FirstOrDefault() : null);

    private static KPanel? LastIncluded(List<KPanel> panels, List<KPanel>? excluded)
    {
        for (var i = panels.Count - 1; i >= 0; i--)
        {
            if (excluded?.Contains(panels[i]) != true)
                return panels[i];
        }
        return null;
    }

    private KPanel? Topmost(List<KPanel>? excluded, bool containFixDepth) =>
        (containFixDepth ? LastIncluded(_fixDepthPanelList, excluded) : null)
        ?? LastIncluded(_dynamicDepthPanelList, excluded);

    private List<KPanel> DepthListOf(KPanel panel) =>
        panel.fixDepth == KPanel.DynamicDepth ? _dynamicDepthPanelList : _fixDepthPanelList;

    private void RenumberLevels()
    {
        // A stable sort: of two panels with one depth, the one opened later is on top.
        _fixDepthPanelList = [.. _fixDepthPanelList.OrderBy(panel => panel.fixDepth)];
        var level = 0;
        foreach (var panel in _dynamicDepthPanelList.Concat(_fixDepthPanelList))
            panel.UpdateLevels(++level);
    }
}
