using System.Runtime.InteropServices;

namespace Kavrin.Engine.Rendering;

/// <summary>A run of triangles that one draw call paints. A null texture paints the vertex colours alone.</summary>
public readonly record struct DrawBatch(Texture? Texture, BlendMode Blend, Rect Clip)
{
    /// <summary>Its stretch of the list's vertices.</summary>
    public Range Vertices { get; init; }

    /// <summary>Its stretch of the list's indices, which count from its own first vertex.</summary>
    public Range Indices { get; init; }
}

/// <summary>One frame's triangles in painting order, in device pixels from the top left, ready for any renderer.</summary>
public sealed class DrawList
{
    private const float SamplingLeeway = 1.15f;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<DrawBatch> _batches = [];
    private readonly Batcher _batcher = new();
    private Matrix3x2 _screenToDevice;
    private Texture? _lastTexture;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>The whole window in device pixels, the logical screen and the bars around it.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Where the logical screen lies in the window, in device pixels from its top left.</summary>
    public Rect Screen { get; private set; }

    /// <summary>What the renderer fills the screen with first.</summary>
    public Color Background { get; private set; }

    /// <summary>From the space that drawables work in, the world of the camera now drawing, to device pixels.</summary>
    public Matrix3x2 View { get; private set; }

    /// <summary>In device pixels; what is added shows only inside it. Whoever narrows it puts it back.</summary>
    public Rect Clip { get; set; }

    /// <summary>An empty mesh to build and add at once, for drawables that keep none of their own.</summary>
    public Mesh Scratch
    {
        get
        {
            field.Clear();
            return field;
        }
    } = new();

    /// <summary>Adds a mesh, placed in the world by a matrix and with its colours multiplied by a tint.</summary>
    /// <param name="mayReduce">False keeps to the full texture, so that meshes of many sizes share a draw call.</param>
    public void Add(
        Mesh mesh,
        Matrix3x2 localToWorld,
        Texture? texture,
        Color tint,
        BlendMode blend = BlendMode.Alpha,
        bool mayReduce = true
    )
    {
        if (mesh.Indices.IsEmpty || tint.A <= 0 || Clip.IsEmpty)
            return;

        var toDevice = localToWorld * View;
        if (mayReduce && texture is not null)
            texture = CopyFor(texture, TexelsPerPixel(mesh, toDevice, texture));
        _batcher.Add(mesh, toDevice, tint, texture, blend, Clip);
        _lastTexture = texture;
    }

    internal void Begin(Vector2 screenSize, float density, Vector2 screenCorner, Vector2 windowSize)
    {
        (Size, Screen) = (windowSize, new Rect(screenCorner, screenSize * density));
        _screenToDevice = new Matrix3x2(density, 0, 0, -density, Screen.X, Screen.Max.Y);
        Fill(Color.Black);
    }

    /// <summary>
    /// The area with each side that meets the screen's edge moved out to the window's, so that a veil or a band
    /// spans the bars around the screen as well.
    /// </summary>
    internal Rect ToWindowEdges(Rect area)
    {
        // Within a pixel, which rounding leaves between a full-screen shape and the screen.
        const float near = 1;
        var (min, max) = (area.Min, area.Max);
        if (min.X <= Screen.Min.X + near)
            min.X = Math.Min(min.X, 0);
        if (min.Y <= Screen.Min.Y + near)
            min.Y = Math.Min(min.Y, 0);
        if (max.X >= Screen.Max.X - near)
            max.X = Math.Max(max.X, Size.X);
        if (max.Y >= Screen.Max.Y - near)
            max.Y = Math.Max(max.Y, Size.Y);
        return Rect.Between(min, max);
    }

    /// <summary>Covers everything so far, which then need not be drawn at all.</summary>
    internal void Fill(Color color)
    {
        (Background, _lastTexture) = (color, null);
        _batcher.Clear();
    }

    /// <summary>Makes what has been added readable.</summary>
    internal void End()
    {
        _vertices.Clear();
        _indices.Clear();
        _batches.Clear();
        _batcher.WriteTo(_vertices, _indices, _batches);
    }

    /// <summary>Stays on the copy in use if that is only a little too fine, or sizes near a limit would alternate.</summary>
    private Texture CopyFor(Texture texture, float texelsPerPixel)
    {
        var finer = texture.ReducedFor(texelsPerPixel / SamplingLeeway);
        return _lastTexture == finer ? finer : texture.ReducedFor(texelsPerPixel);
    }

    /// <summary>Measured on the first triangle; a mesh is drawn at much the same scale throughout.</summary>
    private static float TexelsPerPixel(Mesh mesh, Matrix3x2 toDevice, Texture texture)
    {
        var (a, b, c) = (
            mesh.Vertices[mesh.Indices[0]],
            mesh.Vertices[mesh.Indices[1]],
            mesh.Vertices[mesh.Indices[2]]
        );
        var texels = Vector2.Cross(b.Uv - a.Uv, c.Uv - a.Uv) * texture.Width * texture.Height;
        var pixels = Vector2.Cross(b.Position - a.Position, c.Position - a.Position) * toDevice.GetDeterminant();
        return pixels == 0 ? 1 : MathF.Sqrt(Math.Abs(texels / pixels));
    }

    internal void LookThrough(Matrix3x2 worldToScreen)
    {
        View = worldToScreen * _screenToDevice;
        Clip = Screen;
    }
}
