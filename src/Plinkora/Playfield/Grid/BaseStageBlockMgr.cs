/*
 * Plays one level of the level table on top of the base grid, with the row for its key giving the
 * level number and the ball count. RestartGame resets the counters, clears the old grid, creates
 * the blocks and saves a snapshot before it marks the grid ready. From then on the end of a turn,
 * a revive and the scene's boosters ask Deal2JudgeGameFinished whether the level is over.
 */
using Plinkora.Screens.Level;

namespace Plinkora.Playfield;

/// <summary>The grid of one level of the LevelInfo table: brings its lines in, scores it and records how it ends.</summary>
public partial class BaseStageBlockMgr : BaseBlockMgr
{
    private const int RevivesPerLevel = 1;
    private const int RowsCrashedByRevive = 3;

    private LevelInfoRowData? _stageRowdata;
    private int[] _usePropCount = new int[StageBlocksMessage.BoosterCount];

    public BaseStageBlockMgr(Node parent, GamingScene scene, int key)
        : base(parent, scene, BlockMgrType.stageBlockMgr, key)
    {
        scene.onUseProp += Deal2AddUserPropTimes;
        if (FindRow() is { } level)
            _precentLevel = level.sortIndex;
        else
            Log.Warning(FormattableString.Invariant($"关卡配置的id ： {key}  错误！"));
    }

    /// <summary>
    /// Looked up at the first read and then kept. The constructor only warns about an unknown key,
    /// so the exception comes here, at the first use that needs the row.
    /// </summary>
    public LevelInfoRowData stageRowdata =>
        _stageRowdata ??= FindRow()
            ?? throw new InvalidOperationException(FormattableString.Invariant($"No level has the key {key}."));

    public override void DoUpdate()
    {
        base.DoUpdate();
        // This pass also takes finished labels out of the list, which would otherwise keep them.
        _scoreCompList.Drive(Passes.Update);
    }

    public override void DoDestroy()
    {
        // The labels are on loan, and would otherwise be destroyed with the grid's node.
        _scoreCompList.DestroyAll();
        base.DoDestroy();
    }

    public override int RestartGame(bool isThumbnail)
    {
        Array.Clear(_usePropCount);
        ReportStart();
        Empty(lineMoves: 0);
        _presentScore = 0;
        RefleshCalculateData();
        _isCanRevive = RevivesPerLevel;
        OnChangeLevel(_precentLevel);
        CreateBlocksFromData();

        // The launcher is still empty, so the snapshot has to be told its balls.
        SaveBlocksAndBallsMessega();
        MM.Archive().SetStageBallsMessageFromJsonUtility(stageRowdata.ballCount, 0, 0);
        AnnounceScore();
        _isReady = true;
        if (isThumbnail)
        {
            var preview = new MGameStartPanel.MGameStartPanelArgs(_precentLevel, stageTypeArray);
            K.UIModule().OpenPanel<MGameStartPanel>(direct: true, callback: null, preview);
        }
        return stageRowdata.ballCount;
    }

    public override bool Deal2EndOfTurn(int key, out bool isGameFinished)
    {
        isGameFinished = Deal2JudgeGameFinished();
        return true;
    }

    /// <summary>
    /// An empty grid is not enough: while _num2WillShowRow is 0 or more, lines are still waiting to
    /// enter.
    /// </summary>
    public override bool Deal2JudgeGameFinished() => _num2WillShowRow < 0 && IsAllBlockCrashed();

    public override bool Deal2ReviveGame(Node? transform, out bool isGameFinished)
    {
        CrashLowestRowBlock(RowsCrashedByRevive);
        isGameFinished = Deal2JudgeGameFinished();
        // RestartGame sets this to 1, so one revive brings it to 0.
        _isCanRevive--;
        return true;
    }

    public override void Deal2ClearAllMsg(bool clearPrefs, bool showEffect)
    {
        DestroyEntities(showEffect);
        if (clearPrefs)
            ClearDataOfBlocksAndBalls();
        ResetBlocksParentTF();
    }

    public override void UpdateUIMessage()
    {
        AnnounceScore();
        OnChangeLevel(_precentLevel);
        AnnounceLines();
    }

    public override void Deal2UpdateGameUIInfo()
    {
        AnnounceScore();
        AnnounceLines();
    }

    public override void RecieveMessageFromOthers(int type, string message) { }

    public void Deal2AddUserPropTimes(int index)
    {
        // An index outside the array is ignored, so the event may carry one without an exception
        // here.
        if (index is >= 0 and < StageBlocksMessage.BoosterCount)
            _usePropCount[index]++;
    }

    private LevelInfoRowData? FindRow() => K.SheetData<LevelInfoSheetData>().GetRowData(key);

    private void Empty(int lineMoves)
    {
        DestroyEntities(showEffect: false);
        // The labels are destroyed now but stay in the list until the next DoUpdate drops them.
        _scoreCompList.DestroyAll();
        RestAfter(lineMoves);
    }
}
