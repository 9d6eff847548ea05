namespace Plinkora.Playfield;

// Making, finding and removing blocks and props.
public abstract partial class BaseBlockMgr
{
    /// <summary>Fills a cell: with a block when it has a number, otherwise with a prop.</summary>
    /// <param name="scene">Ignored: the entity belongs to this grid's scene.</param>
    public void CreateEntityByInfo(int type, int number, int row, int column, GamingScene? scene = null)
    {
        if (type == EntityTypes.Empty)
            return;
        if (number > 0)
            Adopt(
                PlinxEntityFactory.CreateBaseBlockByType(type, number, row, column, this, _gamingScene),
                _allBlocksEntityList
            );
        else
            Adopt(PlinxEntityFactory.CreateBasePropByType(type, row, column, _gamingScene), _allPropsEntityList);
    }

    public void DestoryAllBlocksEntity(bool showEffect) => Destroy(LiveBlocks, showEffect);

    public void DestoryAllPropsEntity(bool showEffect) => Destroy(LiveProps, showEffect);

    public bool IsAllBlockCrashed() => !LiveBlocks.Any();

    /// <summary>Whether a block stands one row above the bottom.</summary>
    public bool IsBlocksWarningTips() => LiveBlocks.Any(block => VisibleRowOf(block) == 1);

    /// <summary>The row in which an entity is seen while the grid rests; 0 is the bottom one.</summary>
    public int VisibleRowOf(PlinxEntity entity) => entity.row - _parentDownCounter;

    public T? GetBlocksBySceneObjectInstanceID<T>(int id)
        where T : PlinxBlock => _allBlocksEntityList.OwnerOf(id) as T;

    public T? GetEntityByTransform<T>(Node childTf)
        where T : PlinxEntity =>
        (_allBlocksEntityList.OwnerOf(childTf) as PlinxEntity ?? _allPropsEntityList.OwnerOf(childTf)) as T;

    protected void DestroyEntities(bool showEffect)
    {
        DestoryAllBlocksEntity(showEffect);
        DestoryAllPropsEntity(showEffect);
    }

    private static void Destroy(IEnumerable<GridEntity> entities, bool showEffect)
    {
        foreach (var entity in entities)
        {
            if (showEffect)
                entity.ShowDeadEffect();
            entity.DoDestroy();
        }
    }

    private void Adopt<T>(T? entity, List<T> list)
        where T : PlinxEntity
    {
        if (entity is null)
            return;
        list.Add(entity);
        entity.transform.SetParent(_blockParentTransform);
        entity.transform.LocalPosition = new Vector2(entity.column, entity.row) * blockSize;

        // Asks for the visual now, so that a field rebuilt at the press of a button does not blink for a frame.
        entity.DoUpdate();
    }
}
