namespace Kavrin.Engine.Rendering;

/// <summary>A component that cameras draw.</summary>
public abstract class Drawable : Component
{
    /// <summary>Within one camera, a higher order is drawn on top.</summary>
    [Stored]
    public int SortOrder { get; set; }

    /// <summary>Shared with every clone of the template; null blends by alpha.</summary>
    [Stored]
    public Material? Material { get; set; }

    /// <summary>The world rectangle around what is drawn.</summary>
    public virtual Rect Bounds => new(Node.Position, Vector2.Zero);

    /// <summary>Drawables that are level in order and distance are grouped by this, to share draw calls.</summary>
    protected internal virtual Texture? MainTexture => null;

    protected BlendMode Blend => Material?.Blend ?? BlendMode.Alpha;

    protected internal virtual bool IsSeenBy(Camera camera) =>
        camera.SeesLayer(Node.Layer)
        && Node.Z - camera.Node.Z is var distance
        && distance >= camera.Near
        && distance <= camera.Far;

    protected internal abstract void Draw(DrawList list);

    protected internal override void OnActivate() => GameEngine.Current.Compositor.Drawables.Add(this);

    protected internal override void OnDeactivate() => GameEngine.Current.Compositor.Drawables.Remove(this);
}
