namespace Kavrin.Engine.Scenes;

/// <summary>What nodes, components and assets share: an identity and an end.</summary>
public abstract class EngineObject
{
    private int _id;

    /// <summary>Unique within the running engine. Given on first use, so content can be built without an engine.</summary>
    public int Id => _id != 0 ? _id : _id = GameEngine.Current.NextId();

    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Whether <see cref="Destroy"/> has been called.</summary>
    internal bool IsDoomed { get; private set; }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDoomed = true;
        GameEngine.Current.Stage.Doom(this);
    }

    public abstract void DestroyNow();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
