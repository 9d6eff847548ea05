namespace Plinkora.Playfield;

/// <summary>Finds the entity behind a node that the physics reports. A destroyed entity has no nodes left.</summary>
internal static class EntityLists
{
    public static T? OwnerOf<T>(this List<T> entities, Node node)
        where T : PlinxEntity => entities.OwnerOf(node.Id);

    public static T? OwnerOf<T>(this List<T> entities, int nodeId)
        where T : PlinxEntity
    {
        foreach (var entity in entities)
        {
            if (entity.asyncSceneObject?.Id == nodeId || entity.sceneobject?.Id == nodeId)
                return entity;
        }
        return null;
    }
}
