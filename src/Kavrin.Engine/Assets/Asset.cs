namespace Kavrin.Engine.Assets;

/// <summary>Data that a bundle can hold and that many nodes share: cloning a template never copies it.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Whether the stored members agree with each other. A bundle is refused when they do not.</summary>
    internal virtual bool IsWellFormed => true;

    public override void DestroyNow() => IsDestroyed = true;
}
