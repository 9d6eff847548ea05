namespace Kavrin.Engine.Assets;

/// <summary>Data that a bundle can hold and that many nodes share: cloning a template never copies it.</summary>
public abstract class Asset : EngineObject
{
    public override void DestroyNow() => IsDestroyed = true;
}
