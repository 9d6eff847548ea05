namespace Plinkora.Playfield;

// What lasers and bombs do to the grid: a hit takes 1 from each block, a crash breaks it whatever its number.
public partial class GamingScene
{
    public void HitBlocksByRow(int row) => _blockMgr?.HitBlocksByRow(row, 1, isCrashed: false);

    public void HitBlocksByColumn(int column) => _blockMgr?.HitBlocksByColumn(column, 1, isCrashed: false);

    public void CrashBlocksByRow(int row) => _blockMgr?.HitBlocksByRow(row, 0, isCrashed: true);

    public void CrashBlocksByRow(int row, int minColumn, int maxColumn) =>
        _blockMgr?.HitBlocksByRow(row, minColumn, maxColumn, 0, isCrashed: true);

    public void CrashtBlocksByColumn(int column) => _blockMgr?.HitBlocksByColumn(column, 0, isCrashed: true);

    public void CrashtBlocksByColumn(int column, int minRow, int maxRow) =>
        _blockMgr?.HitBlocksByColumn(column, minRow, maxRow, 0, isCrashed: true);

    public void HitAllBlock(int demage, bool isCrashed) => _blockMgr?.HitAllBlocks(demage, isCrashed);
}
