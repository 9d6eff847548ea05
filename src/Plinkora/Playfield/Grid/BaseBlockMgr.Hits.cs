namespace Plinkora.Playfield;

// Lowering the numbers of many blocks at once. A crash breaks a block whatever the damage; bounds are inclusive.
public abstract partial class BaseBlockMgr
{
    /// <summary>What a hit of more than 100 percent leaves of a number.</summary>
    private const float LeastShare = 0.00999999f;

    private static readonly int[] BoosterBombs = [EntityTypes.CrossBomb, EntityTypes.RowBomb, EntityTypes.ColumnBomb];

    public void HitBlocksByRow(int row, int damage, bool isCrashed) => Hit(new(row, row), Run.All, damage, isCrashed);

    public void HitBlocksByRow(int row, int minColumn, int maxColumn, int damage, bool isCrashed) =>
        Hit(new(row, row), new(minColumn, maxColumn), damage, isCrashed);

    public void HitBlocksByColumn(int column, int damage, bool isCrashed) =>
        Hit(Run.All, new(column, column), damage, isCrashed);

    public void HitBlocksByColumn(int column, int minRow, int maxRow, int damage, bool isCrashed) =>
        Hit(new(minRow, maxRow), new(column, column), damage, isCrashed);

    public void HitBlocksGreaterRow(int row, int damage, bool isCrashed) =>
        Hit(new(row, int.MaxValue), Run.All, damage, isCrashed);

    public void HitBlocksSmallerRow(int row, int damage, bool isCrashed) =>
        Hit(new(int.MinValue, row), Run.All, damage, isCrashed);

    public void HitAllBlocks(int damage, bool isCrashed) => Hit(Run.All, Run.All, damage, isCrashed);

    public bool DestroyBlocksRowLessThanmaxRow(int maxRow)
    {
        HitBlocksSmallerRow(maxRow, 0, isCrashed: true);
        return true;
    }

    /// <summary>Takes that share off every number, rounding what is left down.</summary>
    public void HitAllBlocks(float percent)
    {
        var share = percent > 100 ? LeastShare : 1 - percent / 100;
        foreach (var block in LiveBlocks)
            block.num = (int)MathF.Floor(share * block.num);
    }

    /// <summary>Breaks that many rows, counted up from the lowest that holds a block.</summary>
    public void CrashLowestRowBlock(int count)
    {
        if (LiveBlocks.MinBy(block => block.row) is not { } lowest)
            return;
        if (count <= 1)
            _gamingScene.ShowEffect(Effects.RowBomb, lowest.transform.Position with { X = 0 });
        DestroyBlocksRowLessThanmaxRow(lowest.row + Math.Max(count, 1) - 1);
    }

    /// <summary>Turns up to three blocks into bombs that break at the first touch. False when there is no block.</summary>
    public bool ChangeBlocksToBoomBlock()
    {
        var chosen = ChooseBlocks(BoosterBombs.Length);
        foreach (var block in chosen)
            _gamingScene.ShowEffect(Effects.MakeBomb, block.transform.Position);
        foreach (var (block, bomb) in chosen.Zip(BoosterBombs))
        {
            block.DoDestroy();
            CreateEntityByInfo(bomb, 1, block.row, block.column);
        }
        return chosen.Count > 0;
    }

    private List<PlinxBlock> ChooseBlocks(int count)
    {
        List<PlinxBlock> blocks = [.. LiveBlocks];
        if (blocks.Count < count)
            return blocks;
        for (var i = 0; i < count; i++)
        {
            var drawn = Dice.Next(i, blocks.Count);
            (blocks[i], blocks[drawn]) = (blocks[drawn], blocks[i]);
        }
        return blocks[..count];
    }

    private void Hit(Run rows, Run columns, int damage, bool isCrashed)
    {
        // A bomb that breaks here comes back in for its own blast; the list stays as it is until the next update.
        foreach (var block in _allBlocksEntityList)
        {
            if (!block.isDestroyed && rows.Holds(block.row) && columns.Holds(block.column))
                block.num = isCrashed ? 0 : block.num - damage;
        }
    }

    /// <summary>The rows or columns between two ends, given in either order.</summary>
    private readonly record struct Run(int End, int OtherEnd)
    {
        public static Run All => new(int.MinValue, int.MaxValue);

        public bool Holds(int index) => index >= Math.Min(End, OtherEnd) && index <= Math.Max(End, OtherEnd);
    }
}
