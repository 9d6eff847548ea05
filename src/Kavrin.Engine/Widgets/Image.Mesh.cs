/*
 * Builds the image's mesh and its bounds when `Prepare` finds the rectangle changed or the mesh
 * marked dirty. `AddShape` lays down the geometry for the fill, then the running modifiers rework
 * it in component order, each on the result of the one before. Vertices stay white because the
 * colour is multiplied in at drawing.
 */
namespace Kavrin.Engine.Widgets;

public sealed partial class Image
{
    private void Build(Rect area)
    {
        _mesh.Clear();
        if (!area.IsEmpty)
            AddShape(area);
        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is MeshModifier { IsRunning: true } modifier)
                Modify(modifier);
        }

        // Measured after the modifiers, since the canvas skips a graphic whose bounds miss the
        // clip and a modifier may move vertices outside the rectangle.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in _mesh.Vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        _bounds = _mesh.Vertices.IsEmpty ? default : Rect.Between(min, max);
    }

    private void AddShape(Rect area)
    {
        if (Fill == ImageFill.Sliced && Sprite is not null)
        {
            _mesh.AddSliced(Sprite, area, Color.White, BorderScale);
            return;
        }

        if (Fill == ImageFill.Across && Sprite is { Border.Left: > 0 })
        {
            // A bar with round ends keeps both, however far it is filled.
            if (FillAmount > 0)
                _mesh.AddSliced(
                    Sprite,
                    new Rect(area.Min, area.Size * new Vector2(FillAmount, 1)),
                    Color.White,
                    BorderScale
                );
            return;
        }

        // The tighter side decides: a 50 by 50 sprite in a 200 by 100 area has room 4 and 2, so it
        // becomes 100 by 100.
        if (PreserveAspect && Sprite is not null)
        {
            var room = area.Size / Sprite.Size;
            var size = Sprite.Size * Math.Min(room.X, room.Y);
            area = new Rect(area.Center - size / 2, size);
        }
        if (Fill == ImageFill.Round)
            AddSector(area);
        else
        {
            // One fraction cuts both rectangle and texture, so the picture is cropped, not
            // squeezed.
            var shown = new Vector2(Fill == ImageFill.Across ? FillAmount : 1, 1);
            _mesh.AddQuad(new Rect(area.Min, area.Size * shown), UvAt(Vector2.Zero), UvAt(shown), Color.White);
        }
    }

    /// <summary>A fan of eighths of a turn, so that its rim passes through the rectangle's corners.</summary>
    private void AddSector(Rect area)
    {
        const int Eighths = 8;
        AddPoint(area, new Vector2(0.5f));
        // At 0.3 the rim points lie at 0, 0.125, 0.25 and 0.3 of a turn.
        for (var i = 0; i <= MathF.Ceiling(FillAmount * Eighths); i++)
        {
            var (x, y) = float.SinCosPi(2 * Math.Min((float)i / Eighths, FillAmount));
            AddPoint(area, new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y))));
            // The centre is vertex 0, so rim point i is vertex i + 1; this relies on the mesh
            // starting empty.
            if (i > 0)
                _mesh.AddTriangle(0, i, i + 1);
        }
    }

    private void AddPoint(Rect area, Vector2 fraction) =>
        _mesh.AddVertex(area.Min + area.Size * fraction, Color.White, UvAt(fraction));

    /// <summary>
    /// Modifiers see coordinates from 0 to 1, which are mapped back onto the sprite's part of its
    /// texture afterwards, for added vertices too.
    /// </summary>
    private void Modify(MeshModifier modifier)
    {
        var origin = UvAt(Vector2.Zero);
        var span = UvAt(Vector2.One) - origin;
        foreach (ref var vertex in _mesh.Vertices)
            vertex.Uv = (vertex.Uv - origin) / span;
        modifier.ModifyMesh(_mesh);
        foreach (ref var vertex in _mesh.Vertices)
            vertex.Uv = UvAt(vertex.Uv);
    }

    private Vector2 UvAt(Vector2 fraction) => Sprite?.UvAt(fraction) ?? fraction;
}
