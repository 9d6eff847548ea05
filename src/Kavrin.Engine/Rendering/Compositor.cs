using System.Runtime.InteropServices;

namespace Kavrin.Engine.Rendering;

/// <summary>Turns the running cameras and drawables into a frame's draw list.</summary>
internal sealed class Compositor
{
    private readonly DrawList _list = new();
    private readonly List<(Camera Camera, int Arrival)> _cameraOrder = [];

    // Two lists sorted as one, so that the sort compares keys directly rather than through a delegate.
    private readonly List<DrawKey> _drawKeys = [];
    private readonly List<Drawable> _drawOrder = [];

    public Roster<Camera> Cameras { get; } = new();

    public Roster<Drawable> Drawables { get; } = new();

    public GuiOverlay Overlay { get; } = new();

    public DrawList Compose(Vector2 screenSize, float density, Vector2 screenCorner, Vector2 windowSize)
    {
        _list.Begin(screenSize, density, screenCorner, windowSize);
        ComposeOnto(_list);
        return _list;
    }

    public void ComposeOnto(DrawList list)
    {
        _cameraOrder.Clear();
        foreach (var camera in Cameras)
            _cameraOrder.Add((camera, _cameraOrder.Count));
        _cameraOrder.Sort(static (a, b) => (a.Camera.Depth, a.Arrival).CompareTo((b.Camera.Depth, b.Arrival)));

        foreach (var (camera, _) in _cameraOrder)
            DrawThrough(camera, list);
        Overlay.Draw(list);
    }

    private void DrawThrough(Camera camera, DrawList list)
    {
        if (camera.ClearsScreen)
            list.Fill(camera.Background);
        list.LookThrough(camera.WorldToScreenMatrix);
        var wholeScreen = list.Clip;

        _drawKeys.Clear();
        _drawOrder.Clear();
        foreach (var drawable in Drawables)
        {
            if (drawable.IsSeenBy(camera))
            {
                var texture = drawable.MainTexture?.Id ?? 0;
                _drawKeys.Add(new DrawKey(drawable.SortOrder, -drawable.Node.Z, texture, _drawOrder.Count));
                _drawOrder.Add(drawable);
            }
        }
        CollectionsMarshal.AsSpan(_drawKeys).Sort(CollectionsMarshal.AsSpan(_drawOrder));

        foreach (var drawable in _drawOrder)
        {
            try
            {
                drawable.Draw(list);
            }
            catch (Exception error) when (GameEngine.Current.Survives(error))
            {
                list.Clip = wholeScreen;
            }
        }
    }

    /// <summary>Where a drawable comes in a camera's painting order; the arrival settles every tie.</summary>
    private readonly record struct DrawKey(int Order, float Nearness, int Texture, int Arrival) : IComparable<DrawKey>
    {
        // Field by field, without the general comparers that a tuple goes through: a busy frame sorts hundreds.
        public int CompareTo(DrawKey other)
        {
            if (Order != other.Order)
                return Order < other.Order ? -1 : 1;
            var nearness = Nearness.CompareTo(other.Nearness);
            if (nearness != 0)
                return nearness;
            if (Texture != other.Texture)
                return Texture < other.Texture ? -1 : 1;
            return Arrival.CompareTo(other.Arrival);
        }
    }
}
