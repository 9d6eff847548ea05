namespace Kavrin;

/// <summary>A component whose node is on loan from the component pool. Its template must have been preloaded.</summary>
public class KPoolUIComponent : KUIComponent
{
    public KPoolUIComponent(string templateName, Node? parent)
        : base(K.Pool<KComponentPool>().GetInstance(K.UIModule().GetUIAssetShortPath(templateName, EUIAsset.Component)))
    {
        this.templateName = templateName;
        if (sceneobject is not { } node)
            return;

        if (parent is not null)
            KTools.SetLayer(node, parent.Layer);
        node.SetParent(parent, keepWorldPlacement: recttransform is null);
        if (recttransform is null)
            return;
        (node.LocalScale, node.LocalRotation, node.LocalZ) = (Vector2.One, 0, 0);
        recttransform.AnchoredPosition = Vector2.Zero;
        node.Active = true;
    }

    public string templateName { get; }

    /// <summary>Whether the pool destroys the node when it gets it back, rather than keep it for the next use.</summary>
    public virtual bool destroyInstance => false;

    public override void DoDestroy()
    {
        if (!isDestroyed)
            K.Pool<KComponentPool>().RetrieveInstance(sceneobject, destroyInstance);
        base.DoDestroy();
    }
}
