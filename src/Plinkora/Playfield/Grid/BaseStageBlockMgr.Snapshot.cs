/*
 * Stores the resting grid, its counters and the balls in the archive, and rebuilds the field from
 * them. Rows are stored as seen on screen; Rebuild adds the line moves back to get the row that an
 * entity keeps for life. A save therefore belongs after a move has ended and its count has been
 * updated.
 */
namespace Plinkora.Playfield;

// The level in progress as of the last line, for resuming and for the back-step.
public partial class BaseStageBlockMgr
{
    private const int LineMovesPerFlush = 4;

    public override void Deal2SaveGameProcess()
    {
        // The line that is entering would be lost from a snapshot taken now, and the move takes one when it ends.
        if (!IsMoving)
            SaveBlocksAndBallsMessega();
    }

    /// <summary>
    /// Call it only while the grid rests, since visible rows are worked out from finished line
    /// moves. It answers true in every case.
    /// </summary>
    public bool SaveBlocksAndBallsMessega()
    {
        var types = new int[maxContentRow, maxContentColumn];
        var numbers = new int[maxContentRow, maxContentColumn];
        foreach (var entity in LiveBlocks.Concat<GridEntity>(LiveProps))
        {
            // After 3 line moves an entity of row 5 is stored in row 2. Entities below the bottom
            // or in the top row, where the next line enters, are left out. Props get number 0,
            // which makes CreateEntityByInfo build them as props again.
            var (row, column) = (VisibleRowOf(entity), entity.column);
            if (row >= 0 && row < maxContentRow - 1 && column >= 0 && column < maxContentColumn)
                (types[row, column], numbers[row, column]) = (entity.entityType, (entity as PlinxBlock)?.num ?? 0);
        }

        var archive = MM.Archive();
        SaveBalls(gamingScene.ballMgr);
        archive.SetStageBlockMessageFromJsonUtility(
            new StageBlocksMessage(
                types,
                numbers,
                _parentDownCounter,
                _num2WillShowRow,
                _presentScore,
                _isCanRevive,
                _precentLevel,
                key,
                _usePropCount
            )
        );
        // Counts of 0, 4 and 8 also run the two Archive_Save calls; after 5 moves only the Set
        // calls have run.
        if (_parentDownCounter % LineMovesPerFlush == 0)
        {
            archive.Archive_SaveStageBlockMessageString();
            archive.Archive_SaveStageBallsMessageString();
        }
        return true;
    }

    public bool ClearDataOfBlocksAndBalls()
    {
        MM.Archive().MVideoSuperAim = 0;
        MM.Archive().ClearStageMessageFromJsonUtility();
        return true;
    }

    /// <summary>
    /// There are three ways out: without a snapshot the level restarts, with one that no longer
    /// fits it restarts and drops the saved balls too, and otherwise the field is rebuilt. A saved
    /// ball count below 1 gives way to the level's own.
    /// </summary>
    public override void Deal2BackLastStep(out int ballCount, out int tempBallCount, out float positionX)
    {
        var balls = MM.Archive().GetStageBallsMessageFromJsonUtility() ?? new StageBallsMessage();
        var isSaved = MM.Archive()
            .GetStageMessageFromJsonUtility(
                maxContentRow,
                maxContentColumn,
                out var types,
                out var numbers,
                out var lineMoves,
                out var nextLine,
                out var score,
                out var revives,
                out _,
                out _,
                out var boosterUses
            );
        if (!isSaved)
            gamingScene.RestartGame(isThumbnail: true);
        else if (!FitsLevel(lineMoves, nextLine))
        {
            balls = new StageBallsMessage();
            gamingScene.RestartGame(isThumbnail: false);
        }
        else
        {
            (_num2WillShowRow, _presentScore, _isCanRevive, _usePropCount) = (nextLine, score, revives, boosterUses);
            Rebuild(types, numbers, lineMoves);
        }

        ballCount = balls._ballsCount >= 1 ? balls._ballsCount : stageRowdata.ballCount;
        (tempBallCount, positionX) = (balls._tempBallsCount, (float)balls._positionX);
    }

    protected override void Deal2ParentTFMoved()
    {
        // The base call comes first because it updates the line count that the snapshot's rows
        // depend on. While the game is failing nothing is saved, so this move does not replace the
        // earlier snapshot.
        base.Deal2ParentTFMoved();
        if (!gamingScene.isFailing)
            SaveBlocksAndBallsMessega();
    }

    /// <summary>
    /// Temporary balls are stored apart: 12 balls with 2 temporary ones are kept as 10 and 2. With
    /// fewer than 1 own ball nothing is written and the previous record stays.
    /// </summary>
    private static void SaveBalls(BallMgr launcher)
    {
        var ownBalls = launcher.ballsCount - launcher.tempAddBallCount;
        MyTools.Easy2SeeLogWhatYouWant2See(ownBalls >= 1 ? "合理" : "不合理");
        if (ownBalls >= 1)
            MM.Archive()
                .SetStageBallsMessageFromJsonUtility(
                    ownBalls,
                    launcher.tempAddBallCount,
                    launcher.ballCountUIPosition.X
                );
    }

    /// <summary>Whether the next line would enter in the top row. It would not if the layout has since changed its height.</summary>
    private bool FitsLevel(int lineMoves, int nextLine) =>
        lineMoves >= 0
        && (nextLine == -1 || (nextLine >= 0 && stageRowdata.maxRows - nextLine - lineMoves == maxContentRow - 1));

    /// <summary>
    /// Visible row 2 after 3 line moves becomes row 5 again, the reverse of VisibleRowOf. Colouring
    /// waits until the rows are filled, as it needs the highest number of the whole grid. No line
    /// move follows to set _isReady, so it is set here.
    /// </summary>
    private void Rebuild(int[,] types, int[,] numbers, int lineMoves)
    {
        Empty(lineMoves);
        for (var row = 0; row < maxContentRow; row++)
            FillRow(row + lineMoves, types, numbers, row);
        ResetCombo();
        UpdateBlocksColor();
        MM.Archive().MOstrelPreLevel = _precentLevel;
        _isReady = true;
    }
}
