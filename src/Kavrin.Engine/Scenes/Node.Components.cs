using System.Runtime.InteropServices;

namespace Kavrin.Engine.Scenes;

public sealed partial class Node
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>For the engine's searches that run every step, without an interface call per component.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On an active node it wakes at once, with the values it was made with.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.AttachTo(this);
        _components.Add(component);
        component.OnAttached();
        component.RefreshState();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>The component of that kind, for callers that cannot work without it.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest component of that kind on this node or an ancestor.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first component of that kind on this node or a descendant, inactive ones included.</summary>
    public T? GetBelow<T>()
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
            found = _children[i].GetBelow<T>();
        return found;
    }

    /// <summary>Every component of that kind on this node and its descendants, inactive ones included.</summary>
    public IEnumerable<T> GetAllBelow<T>() => SelfAndDescendants().SelectMany(node => node._components).OfType<T>();

    internal void Remove(Component component) => _components.Remove(component);
}
