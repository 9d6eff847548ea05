namespace Kavrin;

/// <summary>Callbacks that wait, panel by panel, for their panel to arrive in a state.</summary>
internal sealed class PanelCallbacks(Func<KPanel, bool> hasArrived)
{
    private readonly Dictionary<KPanel, Action<KPanel>> _waiting = [];
    private readonly List<KPanel> _due = [];

    public void Add(KPanel panel, Action<KPanel>? callback)
    {
        if (callback is not null)
            _waiting[panel] = _waiting.GetValueOrDefault(panel) + callback;
    }

    public void Drop(KPanel panel) => _waiting.Remove(panel);

    public void RunDue()
    {
        _due.Clear();
        foreach (var panel in _waiting.Keys)
        {
            if (hasArrived(panel))
                _due.Add(panel);
        }

        // Asked again, because a callback may open or close any panel.
        foreach (var panel in _due)
        {
            if (hasArrived(panel) && _waiting.Remove(panel, out var callbacks))
                callbacks(panel);
        }
    }
}
