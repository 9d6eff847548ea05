namespace Plinkora.Playfield;

/// <summary>A block that takes others with it when it breaks. Bombs among those go off in turn.</summary>
public abstract class BombBlock : PlinxBlock
{
    // What each mark leaves for the number, a few units clear of it: the inner edges of the arrows stand 28 units
    // from the middle at the sides and 24 at the top and bottom, and the round bomb's ring 28 all round. Between side
    // arrows three digits take the largest size that keeps four units from them.
    protected static readonly Vector2 BetweenSideArrows = new(49, FieldLabels.FontSize);
    protected static readonly Vector2 BetweenEndArrows = new(54, 36);
    protected static readonly Vector2 BetweenAllArrows = new(49, 36);
    protected static readonly Vector2 InsideRing = new(42, FieldLabels.FontSize);

    protected BombBlock(
        int number,
        int row,
        int column,
        int entityType,
        BaseBlockMgr manager,
        GamingScene scene,
        int key,
        Vector2 labelRoom
    )
        : base(number, row, column, entityType, manager, scene, key) => uiComp?.Place(Vector2.Zero, labelRoom);

    protected abstract int BlastEffect { get; }

    protected virtual float BlastRotation => 0;

    protected abstract void Blast();

    protected override void Deal2KillAndCalScore()
    {
        ownerScene.ShowEffect(BlastEffect, transform.Position, BlastRotation);
        K.AudioModule().Play(Sounds.Blast);

        // Destroyed first, so that neither its own blast nor another in the chain meets it again.
        base.Deal2KillAndCalScore();
        Blast();
    }
}

/// <summary>Breaks its row.</summary>
public class RowBoomBlock(int number, int row, int column, BaseBlockMgr manager, GamingScene scene)
    : BombBlock(number, row, column, EntityTypes.RowBomb, manager, scene, BlockKeys.RowBomb, BetweenSideArrows)
{
    protected override int BlastEffect => Effects.RowBomb;

    protected override void Blast() => ownerScene.CrashBlocksByRow(row);
}

/// <summary>Breaks its column.</summary>
public class ColumnBoom(int number, int row, int column, BaseBlockMgr manager, GamingScene scene)
    : BombBlock(number, row, column, EntityTypes.ColumnBomb, manager, scene, BlockKeys.ColumnBomb, BetweenEndArrows)
{
    protected override int BlastEffect => Effects.ColumnBomb;

    protected override float BlastRotation => 90;

    protected override void Blast() => ownerScene.CrashtBlocksByColumn(column);
}

/// <summary>Breaks its row and then its column.</summary>
public class DoubleBoomBlock(int number, int row, int column, BaseBlockMgr manager, GamingScene scene)
    : BombBlock(number, row, column, EntityTypes.CrossBomb, manager, scene, BlockKeys.CrossBomb, BetweenAllArrows)
{
    protected override int BlastEffect => Effects.CrossBomb;

    protected override void Blast()
    {
        ownerScene.CrashBlocksByRow(row);
        ownerScene.CrashtBlocksByColumn(column);
    }
}

/// <summary>Breaks the eight cells around it.</summary>
public class RoundBoomBlock(int number, int row, int column, BaseBlockMgr manager, GamingScene scene)
    : BombBlock(number, row, column, EntityTypes.RoundBomb, manager, scene, BlockKeys.RoundBomb, InsideRing)
{
    protected override int BlastEffect => Effects.RoundBomb;

    protected override void Blast()
    {
        for (var near = column - 1; near <= column + 1; near++)
            ownerScene.CrashtBlocksByColumn(near, row - 1, row + 1);
    }
}
