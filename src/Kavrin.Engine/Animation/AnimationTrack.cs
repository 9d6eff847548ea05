namespace Kavrin.Engine.Animation;

/// <summary>What a track can change.</summary>
public enum AnimatedProperty
{
    /// <summary>The anchored position of a widget, or the local position of any other node.</summary>
    Position,
    Y,
    Scale,
    Rotation,

    /// <summary>Of the node's canvas group, or without one of its graphic or sprite.</summary>
    Alpha,
}

/// <summary>The keyframes of one property of one node.</summary>
public sealed class AnimationTrack
{
    [Stored]
    public string Path { get; set; } = "";

    [Stored]
    public AnimatedProperty Property { get; set; }

    [Stored]
    public Keyframe[] Keys { get; set; } = [];

    public override string ToString() => $"{Property} of \"{Path}\"";

    /// <summary>The node or component that has the property.</summary>
    internal EngineObject? FindTarget(Node root) =>
        FindNode(root) is not { } node
            ? null
            : Property switch
            {
                AnimatedProperty.Scale or AnimatedProperty.Rotation => node,
                AnimatedProperty.Alpha => node.Get<CanvasGroup>() ?? Colored(node),
                _ => node.Get<LayoutRect>() ?? (EngineObject)node,
            };

    /// <summary>Sets the property on what <see cref="FindTarget"/> found.</summary>
    internal void Apply(EngineObject target, Vector4 value)
    {
        var (pair, alpha) = (value.AsVector2(), Math.Clamp(value.X, 0, 1));
        switch (Property, target)
        {
            case (AnimatedProperty.Scale, Node node):
                node.LocalScale = pair;
                break;
            case (AnimatedProperty.Rotation, Node node):
                node.LocalRotation = value.X;
                break;
            case (_, CanvasGroup group):
                group.Alpha = alpha;
                break;
            case (_, Graphic graphic):
                graphic.Color = graphic.Color.WithAlpha(alpha);
                break;
            case (_, SpriteRenderer sprite):
                sprite.Color = sprite.Color.WithAlpha(alpha);
                break;
            case (_, LayoutRect rect):
                rect.AnchoredPosition = Moved(rect.AnchoredPosition, pair);
                break;
            case (_, Node node):
                node.LocalPosition = Moved(node.LocalPosition, pair);
                break;
        }
    }

    private static Component? Colored(Node node) => node.Get<Graphic>() ?? (Component?)node.Get<SpriteRenderer>();

    private Vector2 Moved(Vector2 position, Vector2 value) =>
        Property == AnimatedProperty.Y ? position with { Y = value.X } : value;

    private Node? FindNode(Node? node)
    {
        if (Path.Length == 0)
            return node;
        foreach (var step in Path.AsSpan().Split('/'))
            node = node?.FindChild(Path.AsSpan(step));
        return node;
    }
}
