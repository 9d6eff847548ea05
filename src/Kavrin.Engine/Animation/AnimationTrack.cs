namespace Kavrin.Engine.Animation;

/// <summary>What a track can change.</summary>
public enum AnimatedProperty
{
    /// <summary>The anchored position of a widget, or the local position of any other node.</summary>
    Position,
    X,
    Y,

    /// <summary>A shift from wherever the node has been placed, so that one clip suits many layouts.</summary>
    Offset,
    Scale,
    Rotation,

    /// <summary>Of the node's canvas group, or without one of its graphic or sprite.</summary>
    Alpha,
    Color,

    /// <summary>The fill amount of an image.</summary>
    Fill,

    /// <summary>The size of a sliced or tiled sprite, or the size delta of a widget.</summary>
    Size,
    Active,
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
                AnimatedProperty.Scale or AnimatedProperty.Rotation or AnimatedProperty.Active => node,
                AnimatedProperty.Alpha => node.Get<CanvasGroup>() ?? Colored(node),
                AnimatedProperty.Color => Colored(node),
                AnimatedProperty.Fill => node.Get<Image>(),
                AnimatedProperty.Size => node.Get<SpriteRenderer>() ?? (Component?)node.Get<LayoutRect>(),
                _ => node.Get<LayoutRect>() ?? (EngineObject)node,
            };

    /// <summary>Sets the property on what <see cref="FindTarget"/> found. An offset is added to the position.</summary>
    internal void Apply(EngineObject target, Vector4 value)
    {
        var pair = value.AsVector2();
        switch (Property, target)
        {
            case (AnimatedProperty.Scale, Node node):
                node.LocalScale = pair;
                break;
            case (AnimatedProperty.Rotation, Node node):
                node.LocalRotation = value.X;
                break;
            case (AnimatedProperty.Active, Node node):
                node.Active = value.X > 0;
                break;
            case (AnimatedProperty.Size, LayoutRect rect):
                rect.SizeDelta = pair;
                break;
            case (AnimatedProperty.Size, SpriteRenderer sprite):
                sprite.Size = pair;
                break;
            case (AnimatedProperty.Fill, Image image):
                image.FillAmount = Math.Clamp(value.X, 0, 1);
                break;
            case (_, CanvasGroup group):
                group.Alpha = Math.Clamp(value.X, 0, 1);
                break;
            case (_, Graphic graphic):
                graphic.Color = Recolored(graphic.Color, value);
                break;
            case (_, SpriteRenderer sprite):
                sprite.Color = Recolored(sprite.Color, value);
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

    private Color Recolored(Color color, Vector4 value) =>
        Property == AnimatedProperty.Alpha ? color.WithAlpha(Math.Clamp(value.X, 0, 1)) : Keyframe.ToColor(value);

    private Vector2 Moved(Vector2 position, Vector2 value) =>
        Property switch
        {
            AnimatedProperty.X => position with { X = value.X },
            AnimatedProperty.Y => position with { Y = value.X },
            AnimatedProperty.Offset => position + value,
            _ => value,
        };

    private Node? FindNode(Node? node)
    {
        if (Path.Length == 0)
            return node;
        foreach (var step in Path.AsSpan().Split('/'))
            node = node?.FindChild(Path.AsSpan(step));
        return node;
    }
}
