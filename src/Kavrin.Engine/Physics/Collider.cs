using Kavrin.Engine.Physics.Geometry;

namespace Kavrin.Engine.Physics;

/// <summary>An outline that balls rebound from or, as a trigger, are noticed by. It goes wherever its node goes.</summary>
public abstract class Collider : Component
{
    private readonly Shape _shape = new();
    private bool _shapeIsStale = true;

    private protected Collider() { }

    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    [Stored]
    public bool IsTrigger { get; set; }

    /// <summary>Rises with every activation: a pooled collider comes back as a new one, without its old contacts.</summary>
    internal long Serial { get; private set; }

    /// <summary>The index that has to hear when the outline changes.</summary>
    internal ColliderIndex? Index { get; set; }

    /// <summary>False as soon as the collider is on its way out, although that takes until the end of the frame.</summary>
    internal bool IsPresent
    {
        get
        {
            var present = IsRunning && !IsDoomed;
            for (var node = Node; present && node is not null; node = node.Parent)
                present = !node.IsDoomed;
            return present;
        }
    }

    internal Shape Shape
    {
        get
        {
            if (_shapeIsStale)
                Outline(_shape);
            _shapeIsStale = false;
            return _shape;
        }
    }

    /// <summary>Whether a camera that sees the collider shows it at this point of the screen.</summary>
    public bool Covers(Vector2 screenPoint)
    {
        foreach (var camera in GameEngine.Current.Compositor.Cameras)
        {
            if (IsRunning && camera.SeesLayer(Node.Layer) && Shape.DistanceTo(camera.ScreenToWorld(screenPoint)) <= 0)
                return true;
        }
        return false;
    }

    protected internal override void OnActivate() => Serial = Simulation.Current.Colliders.Add(this);

    protected internal override void OnDeactivate() => Simulation.Current.Colliders.Remove(this);

    protected internal override void OnMoved() => Invalidate();

    private protected abstract void Outline(Shape shape);

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        Invalidate();
    }

    private void Invalidate()
    {
        _shapeIsStale = true;
        Index?.Invalidate();
    }
}
