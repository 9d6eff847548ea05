namespace Plinkora.Playfield;

// The level's layout, and how it enters the field. Line 0 of the layout is its top, which enters last.
public partial class BaseStageBlockMgr
{
    /// <summary>The next line of the layout to enter; -1 when all have.</summary>
    private int _num2WillShowRow;
    private int[,]? _stageTypeArray;
    private int[,]? _stageNumArray;

    public int[,] stageTypeArray =>
        _stageTypeArray ??= ParseString2Array(stageRowdata.typeConfig, stageRowdata.maxRows);

    public int[,] stageNumArray =>
        _stageNumArray ??= ParseString2Array(stageRowdata.numberConfig, stageRowdata.maxRows);

    /// <summary>Fills the field but for its bottom row and its top row.</summary>
    public override void CreateBlocksFromData()
    {
        _num2WillShowRow = stageRowdata.maxRows - 1;
        for (var row = 1; row <= maxContentRow - 2; row++)
            BringInLine();
        UpdateBlocksColor();
        Log.Info(FormattableString.Invariant($"num2ShowedRow = {_num2WillShowRow}"));
        AnnounceLines();
    }

    public override void CreateNextLineBlocks()
    {
        if (IsNeed2CancelNextDownAction >= 1)
            K.Panel<MGamePanel>()?.HideTimePropTips();

        // Holding an empty field would only waste a turn.
        if (IsNeed2CancelNextDownAction < 1 || IsAllBlockCrashed())
        {
            CancelDownAction(0);
            BringInLine();
            K.AudioModule().Play(Sounds.NewLine);
        }

        _isReady = false;
        ResetCombo();
        UpdateBlocksColor();
        AnnounceLines();
        foreach (var prop in LiveProps)
            prop.UpdateRowState();
        MoveBlocksDownOneLine(1);

        // A held turn has no move whose end would save it.
        if (!IsMoving)
            SaveBlocksAndBallsMessega();
    }

    public void UpdateBlocksColor()
    {
        _preHighestNum = LiveBlocks.Select(block => block.num).DefaultIfEmpty().Max();
        foreach (var block in LiveBlocks)
            block.UpdateBlockColor();
    }

    /// <summary>Reads as much of a grid text as it can. A level that cannot be read must not bar the way to the next.</summary>
    public int[,] ParseString2Array(string? text, int maxRows)
    {
        var grid = new int[maxRows, maxContentColumn];
        if (!string.IsNullOrEmpty(text))
        {
            if (TryFill(grid, text.Split('\n')))
                return grid;
            Log.Error(FormattableString.Invariant($"关卡{_precentLevel}错误"));
        }
        MM.Archive().Try2UnlockNextStage(_precentLevel);
        return grid;
    }

    private static bool TryFill(int[,] grid, string[] lines)
    {
        foreach (var (line, text) in lines.Take(grid.GetLength(0)).Index())
        {
            var cells = text.Split(',');
            for (var column = 0; column < grid.GetLength(1); column++)
            {
                if (
                    !int.TryParse(
                        cells.ElementAtOrDefault(column),
                        CultureInfo.InvariantCulture,
                        out grid[line, column]
                    )
                )
                    return false;
            }
        }
        return lines.Length <= grid.GetLength(0);
    }

    private void BringInLine()
    {
        if (_num2WillShowRow < 0)
            return;
        var line = _num2WillShowRow--;
        FillRow(stageRowdata.maxRows - line, stageTypeArray, stageNumArray, line);
    }

    private void FillRow(int row, int[,] types, int[,] numbers, int line)
    {
        for (var column = 0; column < maxContentColumn; column++)
            CreateEntityByInfo(types[line, column], numbers[line, column], row, column);
    }

    private void AnnounceLines() => OnChangeConfig(_num2WillShowRow, "");
}
