namespace Kavrin.Engine.Scenes;

// Where a node stands. The world is flat, y points up, and angles are degrees counter-clockwise.
public sealed partial class Node
{
    private Vector2 _localPosition;
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;
    private Matrix3x2 _turnAndScale;
    private bool _turnIsStale = true;
    private Vector2 _worldScale;
    private float _z;
    private bool _scaleAndZAreStale = true;
    private Matrix3x2 _localToWorld;
    private bool _worldIsStale = true;
    private Matrix3x2 _worldToLocal;
    private bool _inverseIsStale = true;
    private bool _isInvertible;

    [Stored]
    public Vector2 LocalPosition
    {
        get => _localPosition;
        set => Place(ref _localPosition, value);
    }

    [Stored]
    public float LocalRotation
    {
        get => _localRotation;
        set => Turn(ref _localRotation, value);
    }

    [Stored]
    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            if (value != _localScale)
                InvalidateScaleAndZ();
            Turn(ref _localScale, value);
        }
    }

    /// <summary>Distance into the screen from the parent. Of two drawables in one sort order the nearer is on top.</summary>
    [Stored]
    public float LocalZ
    {
        get;
        set
        {
            if (value != field)
                InvalidateScaleAndZ();
            field = value;
        }
    }

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => _localRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public float Z
    {
        get
        {
            RefreshScaleAndZ();
            return _z;
        }
        set => LocalZ = value - (Parent?.Z ?? 0);
    }

    public Vector2 WorldScale
    {
        get
        {
            RefreshScaleAndZ();
            return _worldScale;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_worldIsStale)
            {
                var local = TurnAndScale;
                local.Translation = _localPosition;
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                (_worldIsStale, _inverseIsStale) = (false, true);
            }
            return _localToWorld;
        }
    }

    /// <summary>The local placement without its offset. Kept, because a flying ball moves far more often than it turns.</summary>
    private Matrix3x2 TurnAndScale
    {
        get
        {
            if (_turnIsStale)
            {
                _turnAndScale = Matrix3x2.CreateScale(_localScale);
                if (_localRotation != 0)
                    _turnAndScale *= Matrix3x2.CreateRotation(float.DegreesToRadians(_localRotation));
                _turnIsStale = false;
            }
            return _turnAndScale;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this node's space; the origin when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        // Kept, because every move of a child in world terms asks for it.
        var toWorld = LocalToWorld;
        if (_inverseIsStale)
        {
            _isInvertible = Matrix3x2.Invert(toWorld, out _worldToLocal);
            _inverseIsStale = false;
        }
        return _isInvertible ? Vector2.Transform(world, _worldToLocal) : Vector2.Zero;
    }

    /// <summary>Puts the node exactly on its parent: no offset, no rotation, scale 1.</summary>
    public void ResetPlacement()
    {
        LocalPosition = Vector2.Zero;
        LocalRotation = 0;
        LocalScale = Vector2.One;
        LocalZ = 0;
    }

    private void RebaseOnto(Node? parent)
    {
        var (position, rotation, scale, z) = (Position, Rotation, WorldScale, Z);
        var parentScale = parent?.WorldScale ?? Vector2.One;
        LocalPosition = parent?.ToLocal(position) ?? position;
        LocalRotation = rotation - (parent?.Rotation ?? 0);
        LocalZ = z - (parent?.Z ?? 0);
        if (parentScale.X != 0 && parentScale.Y != 0)
            LocalScale = scale / parentScale;
    }

    private void Place<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        InvalidateWorld();
    }

    private void Turn<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
            _turnIsStale = true;
        Place(ref field, value);
    }

    /// <summary>
    /// Kept until a scale or depth on the way up changes, or the parent: a collider asks for the scale after every move,
    /// and the painting order for the depth of every drawable in every frame.
    /// </summary>
    private void RefreshScaleAndZ()
    {
        if (!_scaleAndZAreStale)
            return;
        _worldScale = _localScale * (Parent?.WorldScale ?? Vector2.One);
        _z = LocalZ + (Parent?.Z ?? 0);
        _scaleAndZAreStale = false;
    }

    // Spreads down the tree as the world placement does, but a move leaves both alone.
    private void InvalidateScaleAndZ()
    {
        if (_scaleAndZAreStale)
            return;
        _scaleAndZAreStale = true;
        foreach (var child in ChildSpan)
            child.InvalidateScaleAndZ();
    }

    private void InvalidateWorld()
    {
        // A stale node has only stale descendants, and their components have been told.
        if (_worldIsStale)
            return;
        _worldIsStale = true;

        // Over the spans, which skip the lists' checks for changes: a moving ball comes here several times a frame,
        // and a component only takes note of the move.
        foreach (var component in ComponentSpan)
            component.OnMoved();
        foreach (var child in ChildSpan)
            child.InvalidateWorld();
    }
}
