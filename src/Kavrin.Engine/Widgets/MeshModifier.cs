namespace Kavrin.Engine.Widgets;

/// <summary>Changes or replaces the mesh of the image on its node, whenever that is built.</summary>
public abstract class MeshModifier : Component
{
    /// <summary>
    /// Positions are in the node's space; texture coordinates run from 0 to 1 over the image's sprite, from its
    /// bottom left. The image's colour is multiplied in afterwards.
    /// </summary>
    public abstract void ModifyMesh(Mesh mesh);

    protected internal override void OnActivate() => Node.Get<Image>()?.MarkDirty();

    protected internal override void OnDeactivate() => Node.Get<Image>()?.MarkDirty();
}
