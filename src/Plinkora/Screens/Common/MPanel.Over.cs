namespace Plinkora.Screens.Common;

// The panels that a screen opens over itself.
public partial class MPanel
{
    private readonly List<KPanel> _askedOver = [];
    private bool _dropsAskedOnClose;

    /// <summary>
    /// Opens a panel over this one. Should this one close while that one is still loading, it stays closed: it would
    /// come up over whatever follows, which never asked for it, and which it may leave running underneath.
    /// </summary>
    /// <returns>False when this screen is going or gone, or the panel is open or on its way already.</returns>
    public bool OpenOver<T>(bool direct = false, Action<KPanel>? callback = null, params object[]? args)
        where T : KPanel
    {
        var ui = K.UIModule();
        if (!ui.IsPanelWillOpened(this) || requestClosed || !ui.OpenPanel<T>(direct, callback, args))
            return false;
        if (!_dropsAskedOnClose)
        {
            onPanelStateChange += DropAskedOnClose;
            _dropsAskedOnClose = true;
        }
        _askedOver.RemoveAll(panel => !ui.IsPanelWaiting(panel));
        if (ui.GetPanel<T>() is { } asked && ui.IsPanelWaiting(asked))
            _askedOver.Add(asked);
        return true;
    }

    private void DropAskedOnClose(KPanel self, EPanelState state)
    {
        if (state != EPanelState.Closing)
            return;
        var ui = K.UIModule();
        foreach (var panel in _askedOver.Where(ui.IsPanelWaiting))
            ui.ClosePanel(panel, direct: true);
        _askedOver.Clear();
    }
}
