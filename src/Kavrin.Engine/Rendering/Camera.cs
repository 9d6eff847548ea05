namespace Kavrin.Engine.Rendering;

/// <summary>An upright orthographic view of the world, centred on its node and filling the screen.</summary>
public sealed class Camera : Component
{
    /// <summary>Cameras draw in order of depth, so a higher one is on top.</summary>
    [Stored]
    public float Depth { get; set; }

    /// <summary>One bit for each layer that the camera sees.</summary>
    [Stored]
    public int CullingMask { get; set; } = ~0;

    /// <summary>Half of the visible height, in world units.</summary>
    [Stored]
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Whether the camera paints its background first, or draws over the cameras below it.</summary>
    [Stored]
    public bool ClearsScreen { get; set; } = true;

    [Stored]
    public Color Background { get; set; } = Color.Black;

    /// <summary>The nearest distance into the screen, from the camera's node, at which things are seen.</summary>
    [Stored]
    public float Near { get; set; } = -1000;

    [Stored]
    public float Far { get; set; } = 1000;

    /// <summary>Logical screen pixels that one world unit covers.</summary>
    public float PixelsPerUnit => Display.Height / (2 * OrthographicSize);

    internal Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Node.Position)
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Display.Size / 2);

    public Vector2 WorldToScreen(Vector2 world) => (world - Node.Position) * PixelsPerUnit + Display.Size / 2;

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - Display.Size / 2) / PixelsPerUnit + Node.Position;

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnActivate() => GameEngine.Current.Compositor.Cameras.Add(this);

    protected internal override void OnDeactivate() => GameEngine.Current.Compositor.Cameras.Remove(this);
}
