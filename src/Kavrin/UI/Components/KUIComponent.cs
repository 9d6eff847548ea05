namespace Kavrin;

/// <summary>A logic over one node of the user interface.</summary>
public class KUIComponent(Node? sceneobject) : KLogic
{
    private readonly KUIView? _view = sceneobject?.Get<KUIView>();

    public Node? sceneobject { get; } = sceneobject;

    public LayoutRect? recttransform { get; } = sceneobject?.Get<LayoutRect>();

    public LayoutRect? transform => recttransform;

    public T? GetView<T>()
        where T : KUIView => _view as T;

    /// <summary>The view, for a component that cannot work without it.</summary>
    protected T RequireView<T>()
        where T : KUIView => GetView<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");
}
