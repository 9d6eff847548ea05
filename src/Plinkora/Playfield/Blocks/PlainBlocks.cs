namespace Plinkora.Playfield;

/// <summary>The plain block, which fills its cell.</summary>
public class SquareBlock(int number, int row, int column, BaseBlockMgr manager, GamingScene scene)
    : PlinxBlock(number, row, column, EntityTypes.Square, manager, scene, BlockKeys.Square);

/// <summary>A block that fills half of its cell, with its number toward the right angle.</summary>
public abstract class TriangleBlock : PlinxBlock
{
    /// <summary>Toward the right angle, where the shape is widest.</summary>
    private const float LabelShift = 0.2f;

    /// <summary>
    /// At that place the nearer legs, 0.18 away, limit the width: this is as wide as they allow with a unit to spare,
    /// so that a long number takes the largest size that stays inside the shape, and a short one keeps the full size.
    /// The hypotenuse is farther off.
    /// </summary>
    private static readonly Vector2 LabelRoom = new(37.8f, FieldLabels.FontSize);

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
