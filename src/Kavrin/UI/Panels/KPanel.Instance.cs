/*
 * Binds the panel to a single node when a preload completes with none bound, and gives it up in
 * DoDestroy. The node is one already under the canvas, else a pooled instance, else an empty node.
 * Which of these it was decides how ReleaseInstance disposes of it.
 */
namespace Kavrin;

// The panel's one instance of its template. Everything here is null until the first preload has finished.
public partial class KPanel
{
    private KUIView? _view;
    private bool _sceneObjectFromClient;

    public Node? sceneobject { get; private set; }

    public LayoutRect? rectTransform { get; private set; }

    public Animator? animator { get; private set; }

    public CanvasGroup? canvasGroup { get; private set; }

    /// <summary>
    /// Null before binding, and also when the view is of another type.
    /// </summary>
    public T? GetView<T>()
        where T : KUIView => _view as T;

    /// <summary>The view, for a panel that cannot work without it.</summary>
    protected T RequireView<T>()
        where T : KUIView =>
        GetView<T>() ?? throw new InvalidOperationException($"{templateName} has no {typeof(T).Name}.");

    private void BindInstance()
    {
        var placed = canvas.Node.FindChild(templateName);
        var pooled = placed is null ? K.Pool<KPanelPool>().GetInstance(TemplatePath) : null;
        var node = sceneobject = placed ?? pooled ?? new Node(templateName);
        // True for a placed node and for an empty one made here; only a pooled instance goes back
        // to the pool.
        _sceneObjectFromClient = pooled is null;

        node.SetParent(canvas.Node);
        KTools.SetLayer(node, canvas.Node.Layer);
        node.ResetPlacement();
        rectTransform = node.Get<LayoutRect>();
        if (rectTransform is { } rect)
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.One, Vector2.One / 2);
            // With the anchors at opposite corners, a zero size delta stretches the panel over the
            // whole canvas.
            rect.AnchoredPosition = rect.SizeDelta = Vector2.Zero;
        }
        node.Active = true;

        _view = node.GetAbove<KUIView>();
        canvasGroup = node.GetOrAdd<CanvasGroup>();
        canvasGroup.Interactable = canvasGroup.BlocksPointer = false;
        animator = node.GetOrAdd<Animator>();
        // A controller that came with the template is kept.
        animator.Controller ??= K.UIModule().defaultAnimatorController;
        animator.Enabled = true;

        // Panels open over a frozen game.
        foreach (var inner in node.GetAllBelow<Animator>())
            inner.UsesUnscaledTime = true;
        foreach (var emitter in node.GetAllBelow<ParticleEmitter>())
            emitter.UsesUnscaledTime = true;

        // Comes last because overrides of DoStart already use the bound members, as the loading
        // panel does with GetView.
        DoStart();
    }

    /// <summary>
    /// Clearing the members makes a second call do nothing.
    /// </summary>
    private void ReleaseInstance()
    {
        if (_sceneObjectFromClient)
            sceneobject?.Destroy();
        else if (sceneobject is not null)
            K.Pool<KPanelPool>().RetrieveInstance(sceneobject, true);
        (sceneobject, rectTransform, _view, animator, canvasGroup) = (null, null, null, null, null);
    }
}
