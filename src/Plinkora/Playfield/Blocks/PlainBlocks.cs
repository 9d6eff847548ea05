namespace Plinkora.Playfield;

/// <summary>The plain block, which fills its cell.</summary>
public class SquareBlock(int number, int row, int column, BaseBlockMgr manager, GamingScene scene)
    : PlinxBlock(number, row, column, EntityTypes.Square, manager, scene, BlockKeys.Square);

/// <summary>A block that fills half of its cell, with its number toward the right angle.</summary>
public abstract class TriangleBlock : PlinxBlock
{
    /// <summary>
    /// Toward the right angle, where the shape is widest, but not so far that three digits meet its edge: they keep
    /// a few units from both sides and the hypotenuse.
    /// </summary>
    private const float LabelShift = 0.17f;

    /// <summary>
    /// As wide as the cell's edge allows at that place, so that three digits keep a readable size; it is the
    /// hypotenuse that limits the height.
    /// </summary>
    private static readonly Vector2 LabelRoom = new(40, 29);

    /// <param name="corner">Where the right angle is: -1 or 1 on each axis.</param>
    protected TriangleBlock(
        int number,
        int row,
        int column,
        int entityType,
        BaseBlockMgr manager,
        GamingScene scene,
        int key,
        Vector2 corner
    )
        : base(number, row, column, entityType, manager, scene, key) => uiComp?.Place(corner * LabelShift, LabelRoom);
}

/// <summary>A triangle with its right angle at the bottom left.</summary>
public class TriangleBL(int number, int row, int column, BaseBlockMgr manager, GamingScene scene)
    : TriangleBlock(number, row, column, EntityTypes.TriangleBL, manager, scene, BlockKeys.TriangleBL, new(-1, -1));

/// <summary>A triangle with its right angle at the bottom right.</summary>
public class TriangleBR(int number, int row, int column, BaseBlockMgr manager, GamingScene scene)
    : TriangleBlock(number, row, column, EntityTypes.TriangleBR, manager, scene, BlockKeys.TriangleBR, new(1, -1));

/// <summary>A triangle with its right angle at the top right.</summary>
public class TriangleTR(int number, int row, int column, BaseBlockMgr manager, GamingScene scene)
    : TriangleBlock(number, row, column, EntityTypes.TriangleTR, manager, scene, BlockKeys.TriangleTR, new(1, 1));

/// <summary>A triangle with its right angle at the top left.</summary>
public class TriangleTL(int number, int row, int column, BaseBlockMgr manager, GamingScene scene)
    : TriangleBlock(number, row, column, EntityTypes.TriangleTL, manager, scene, BlockKeys.TriangleTL, new(-1, 1));
