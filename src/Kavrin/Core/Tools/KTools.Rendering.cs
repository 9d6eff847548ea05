namespace Kavrin;

/// <summary>The blend presets of a material.</summary>
public enum ERenderingMode
{
    Opaque,
    Cutout,
    Fade,
    Transparent,
}

public static partial class KTools
{
    /// <summary>The renderer has no alpha test, so a cut-out keeps its holes by blending.</summary>
    public static void SetMaterialRenderingMode(Material material, ERenderingMode renderingMode) =>
        material.BlendOverride = renderingMode switch
        {
            ERenderingMode.Opaque => BlendMode.Opaque,
            ERenderingMode.Cutout or ERenderingMode.Fade => BlendMode.Alpha,
            ERenderingMode.Transparent => BlendMode.Premultiplied,
            _ => material.BlendOverride,
        };

    /// <summary>The box around what is drawn under a node, were the node neither turned nor scaled.</summary>
    public static Rect GetBounds(Node? parent)
    {
        if (parent is null)
            return default;

        var position = parent.Position;
        var placement = (parent.LocalPosition, parent.LocalRotation, parent.LocalScale);
        (parent.Position, parent.Rotation, parent.LocalScale) = (Vector2.Zero, 0, Vector2.One);
        var box = parent
            .GetAllBelow<Drawable>()
            .Where(drawable => drawable.Node.IsActiveInScene)
            .Select(drawable => drawable.Bounds)
            .DefaultIfEmpty()
            .Aggregate((all, next) => all.Union(next));
        (parent.LocalPosition, parent.LocalRotation, parent.LocalScale) = placement;
        return new Rect(box.Min + position, box.Size);
    }
}
