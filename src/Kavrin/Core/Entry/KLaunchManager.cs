namespace Kavrin;

/// <summary>Lives in the first scene for the whole run: shows the start screen and keeps one entry alive.</summary>
public sealed class KLaunchManager : Component
{
    /// <summary>A dormant or inactive node that carries the entry; every entry is an active copy of it.</summary>
    public Node? entryTemplate;

    /// <summary>The start screen.</summary>
    public Node? _start_ui;

    private static readonly Slot<KLaunchManager?> _instance = new();

    private readonly Queue<(KEntry Entry, int Frame)> _watingDestroyList = new();

    public static KLaunchManager? instance => _instance.Value;

    public Node? entryInstance { get; private set; }

    /// <summary>Replaces the running entry with a new one, over the next frames.</summary>
    public void ReStart(bool saveArchive)
    {
        OpenStartUI();
        if (KEntry.instance is not { } entry || _watingDestroyList.Any(queued => queued.Entry == entry))
            return;
        if (saveArchive)
            K.FindModule<KArchiveModule>()?.SaveAll(true);
        entry.Node.Active = false;
        _watingDestroyList.Enqueue((entry, Clock.Frame));
    }

    public void OpenStartUI() => _start_ui?.Active = true;

    public void CloseStartUI() => _start_ui?.Active = false;

    protected override void OnWake()
    {
        if (instance is not null)
        {
            DestroyNow();
            return;
        }
        OpenStartUI();
        _instance.Value = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnLateUpdate()
    {
        if (_watingDestroyList.TryPeek(out var queued))
        {
            // Not in the frame of the request, which may have come from the entry's own update.
            if (queued.Frame >= Clock.Frame)
                return;
            _watingDestroyList.Dequeue();
            queued.Entry.KDestroy();
            queued.Entry.Node.Destroy();
        }
        else if (KEntry.instance is null && entryTemplate is not null)
        {
            entryInstance = entryTemplate.Clone();
            entryInstance.Active = true;
            entryInstance.PutOnStage();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            _instance.Value = null;
    }
}
