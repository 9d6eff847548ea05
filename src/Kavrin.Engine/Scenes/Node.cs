using System.Runtime.InteropServices;
using Kavrin.Engine.Assets.Format;

namespace Kavrin.Engine.Scenes;

/// <summary>
/// An object of the scene: a place in a hierarchy that carries components. A node made with <c>new</c> is
/// dormant, as templates are, until it is put on stage or under a node that is.
/// </summary>
public sealed partial class Node : EngineObject
{
    private readonly List<Node> _children = [];
    private bool _active = true;

    public Node(string name) => Name = name;

    /// <summary>0 to 31; chooses the cameras that see the node and the colliders that meet it.</summary>
    [Stored]
    public int Layer { get; set; }

    /// <summary>The node's own switch; see <see cref="IsActiveInScene"/>.</summary>
    [Stored]
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether the node is on stage and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>For the walks that every frame makes, without an interface call per child.</summary>
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(_children);

    /// <summary>The place among the parent's children; widgets further back in the list draw on top.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            parent._children.Remove(this);
            parent._children.Insert(Math.Clamp(value, 0, parent._children.Count), this);
            parent.NotifyChildrenChanged();
        }
    }

    /// <summary>The scene that lists this node as one of its roots.</summary>
    internal Scene? RootOf { get; private set; }

    /// <summary>Tells a node that was hidden and shown again, as a pooled one is, from one that stayed.</summary>
    internal int TimesDeactivated { get; private set; }

    private bool IsOnStage => Parent?.IsOnStage ?? RootOf is not null;

    /// <summary>Makes a node under <paramref name="parent"/>, or as a root of the current scene.</summary>
    public static Node Spawn(string name, Node? parent = null)
    {
        var node = new Node(name);
        node.MoveTo(parent, parent is null ? Scene.Current : null);
        return node;
    }

    /// <summary>
    /// A dormant copy of this node and everything under it, with their stored members. References among them lead to
    /// the copies; assets and nodes elsewhere are shared.
    /// </summary>
    public Node Clone() => Cloner.Clone(this)[0];

    /// <summary>Makes this node a root of the current scene, which wakes a dormant one.</summary>
    public void PutOnStage() => MoveTo(null, Scene.Current);

    /// <summary>Makes this node a root that no scene change destroys.</summary>
    public void KeepAcrossScenes() => MoveTo(null, GameEngine.Current.Stage.Lasting);

    /// <summary>Moves the node to the end of a parent's children; without a parent a node on stage becomes a root.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsUnder(this)))
            throw new ArgumentException($"{parent} cannot be the parent of {this}.", nameof(parent));

        if (keepWorldPlacement)
            RebaseOnto(parent);
        MoveTo(parent, parent is null && IsOnStage ? Scene.Current : null);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or one of its descendants.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    public Node? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }
        return null;
    }

    /// <summary>This node and everything under it, inactive nodes too, parents first.</summary>
    public IEnumerable<Node> SelfAndDescendants() =>
        _children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshActivity();
        foreach (var component in _components.ToArray())
            component.DestroyNow();
        foreach (var child in _children.ToArray())
        {
            if (child.Parent == this)
                child.DestroyNow();
        }
        Unlink();
    }

    private void MoveTo(Node? parent, Scene? scene)
    {
        if (IsDestroyed)
            return;
        Unlink();
        (Parent, RootOf) = (parent, scene);
        parent?._children.Add(this);
        scene?.Add(this);
        InvalidateWorld();
        parent?.NotifyChildrenChanged();
        for (var i = 0; i < _components.Count; i++)
            _components[i].OnParentChanged();
        RefreshActivity();
    }

    private void Unlink()
    {
        var parent = Parent;
        RootOf?.Remove(this);
        (Parent, RootOf) = (null, null);
        InvalidateScaleAndZ();
        parent?._children.Remove(this);
        parent?.NotifyChildrenChanged();
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].OnChildrenChanged();
    }

    private void RefreshActivity()
    {
        // The whole branch is marked before any component hears of it, so each sees its neighbours as they end up.
        if (MarkActivity())
            RefreshComponents();
    }

    private bool MarkActivity()
    {
        var active = _active && !IsDestroyed && (Parent?.IsActiveInScene ?? RootOf is not null);
        if (active == IsActiveInScene)
            return false;
        IsActiveInScene = active;
        if (!active)
            TimesDeactivated++;
        foreach (var child in _children)
            child.MarkActivity();
        return true;
    }

    private void RefreshComponents()
    {
        // A callback may shift the list that is being walked. The walk then begins again; refreshing twice is harmless.
        for (var i = 0; i < _components.Count; )
        {
            var component = _components[i];
            component.RefreshState();
            i = i < _components.Count && _components[i] == component ? i + 1 : 0;
        }
        for (var i = 0; i < _children.Count; )
        {
            var child = _children[i];
            child.RefreshComponents();
            i = i < _children.Count && _children[i] == child ? i + 1 : 0;
        }
    }
}
