/*
 * Maps a type id and a cell to a new block or prop, and a grid kind to its manager. The grid's
 * CreateEntityByInfo chooses between the two entity methods by the number: above zero asks for a
 * block, anything else for a prop. An id that the chosen method does not map gives null, which the
 * grid skips, so the cell stays empty.
 */
using System.Diagnostics.CodeAnalysis;

namespace Plinkora.Playfield;

/// <summary>Makes blocks and props from the type ids of a level's grid. It does not place them.</summary>
public static class PlinxEntityFactory
{
    /// <summary>
    /// Answers true for stageBlockMgr alone; any other kind leaves manager null.
    /// </summary>
    public static bool TryCreateBlockMgrByType(
        BlockMgrType type,
        Node parent,
        GamingScene scene,
        int key,
        [NotNullWhen(true)] out BaseBlockMgr? manager
    )
    {
        manager = type == BlockMgrType.stageBlockMgr ? new BaseStageBlockMgr(parent, scene, key) : null;
        return manager is not null;
    }

    /// <summary>
    /// A prop id that comes with a number above zero ends here too: 21 with number 5 matches no
    /// block, is logged as an error and gives null.
    /// </summary>
    public static PlinxBlock? CreateBaseBlockByType(
        int type,
        int number,
        int row,
        int column,
        BaseBlockMgr manager,
        GamingScene scene
    )
    {
        // DoubledSquare has no class of its own: number 7 makes a SquareBlock that starts at 14.
        PlinxBlock? block = type switch
        {
            EntityTypes.Square => new SquareBlock(number, row, column, manager, scene),
            EntityTypes.DoubledSquare => new SquareBlock(number * 2, row, column, manager, scene),
            EntityTypes.TriangleBL => new TriangleBL(number, row, column, manager, scene),
            EntityTypes.TriangleBR => new TriangleBR(number, row, column, manager, scene),
            EntityTypes.TriangleTR => new TriangleTR(number, row, column, manager, scene),
            EntityTypes.TriangleTL => new TriangleTL(number, row, column, manager, scene),
            EntityTypes.ColumnBomb => new ColumnBoom(number, row, column, manager, scene),
            EntityTypes.CrossBomb => new DoubleBoomBlock(number, row, column, manager, scene),
            EntityTypes.RoundBomb => new RoundBoomBlock(number, row, column, manager, scene),
            EntityTypes.RowBomb => new RowBoomBlock(number, row, column, manager, scene),
            _ => null,
        };
        if (block is null)
            Log.Error(FormattableString.Invariant($"type = {type}不存在！"));
        return block;
    }

    /// <summary>
    /// Unlike the block method it logs nothing, so a Square with number 0 silently leaves its cell
    /// empty.
    /// </summary>
    public static PlinxProp? CreateBasePropByType(int type, int row, int column, GamingScene scene) =>
        type switch
        {
            EntityTypes.RowLaser => new RaycastPropR(row, column, scene),
            EntityTypes.ColumnLaser => new RaycastPropC(row, column, scene),
            EntityTypes.CrossLaser => new RaycastPropCR(row, column, scene),
            EntityTypes.ExtraBall => new AddBallProp(row, column, scene),
            EntityTypes.Scatter => new ScatterProp(row, column, scene),
            _ => null,
        };
}
