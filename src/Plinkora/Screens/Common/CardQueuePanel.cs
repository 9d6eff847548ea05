namespace Plinkora.Screens.Common;

/// <summary>A panel that shows queued records one card at a time. A tap brings the next card, or closes it.</summary>
public abstract class CardQueuePanel<TRecord>(string templateName, int fixDepth, string cardTemplateName)
    : MPanel(templateName, MPanelType.Middle, fixDepth)
    where TRecord : class
{
    private readonly Queue<TRecord> _waitingShowStaffs = new();
    private KUIComponent? _showingStaffComp;
    private Node? _parent;
    private bool _awaitsOpening;

    /// <summary>The button that covers the panel and holds the card.</summary>
    protected abstract Button TouchButton { get; }

    protected abstract bool ClosesDirectly { get; }

    public override void DoStart()
    {
        base.DoStart();
        _parent = TouchButton.Node;
        TouchButton.Clicked += OnClickShowNextStaff;
    }

    public void ShowAnStaff(TRecord args)
    {
        DestroyIfAlive(_showingStaffComp);
        _showingStaffComp = MakeCard(args, _parent);
    }

    public void OnClickShowNextStaff()
    {
        if (_waitingShowStaffs.Count == 0)
            OnClickClose();
        else
            ShowNext();
    }

    public void OnClickClose()
    {
        _waitingShowStaffs.Clear();
        DestroyIfAlive(_showingStaffComp);
        _showingStaffComp = null;
        K.UIModule().ClosePanel(this, ClosesDirectly);
    }

    protected abstract KUIComponent MakeCard(TRecord record, Node? parent);

    protected override List<string> PreLoadComponents(object[] args) =>
        [.. base.PreLoadComponents(args), .. ShortPaths(EUIAsset.Component, cardTemplateName)];

    /// <summary>Queues the records and moves the display on by one, opening the panel first if need be.</summary>
    protected void Enqueue(IEnumerable<TRecord?>? records, bool openDirectly)
    {
        foreach (var record in records?.OfType<TRecord>() ?? [])
            _waitingShowStaffs.Enqueue(record);
        if (_waitingShowStaffs.Count == 0)
            return;
        if (isOpened || isOpening)
            ShowNext();
        else if (!_awaitsOpening || !K.UIModule().IsPanelWillOpened(this))
            RequestOpening(openDirectly);
    }

    /// <summary>
    /// Once per opening: every further callback would replace the card in the same update, before the player saw it. The
    /// records of later calls wait in the queue instead.
    /// </summary>
    private void RequestOpening(bool direct)
    {
        _awaitsOpening = true;
        K.UIModule()
            .OpenPanel(this, direct, _ =>
            {
                _awaitsOpening = false;
                ShowNext();
            });
    }

    private void ShowNext()
    {
        if (_waitingShowStaffs.TryDequeue(out var record))
            ShowAnStaff(record);
    }
}
