using Plinkora.Screens.Level;

namespace Plinkora.Playfield;

// A level from its start to its end.
public partial class GamingScene
{
    private const int OriginMessage = 2;

    /// <param name="isThumbnail">Whether the pre-level screen opens.</param>
    /// <param name="key">The level's key in the LevelInfo table.</param>
    public virtual bool StartGame(bool isThumbnail, BlockMgrType type, int key)
    {
        if (!CreateBlockMgr(type, key))
            return false;
        TellGrid(LevelOrigin.Start);
        return RestartGame(isThumbnail);
    }

    public virtual bool RestartGame(bool isThumbnail)
    {
        if (_ballMgr is null || _blockMgr is null)
            return false;
        _allEffectEntity.DestroyAll();
        Deal2ClearAllMsg(clearPrefs: true, showEffect: false);
        _isFailing = false;
        _ballMgr.RestartGame(_blockMgr.RestartGame(isThumbnail));
        _ballMgr.prepareNextLine();
        Deal2UpdateGameUIInfo();
        onStartGame?.Invoke(_blockMgr.key);
        return true;
    }

    /// <summary>Lays the level out afresh at the player's wish, behind its pre-level screen.</summary>
    public void RestartFrom(LevelOrigin origin)
    {
        RestartGame(isThumbnail: true);
        TellGrid(origin);
    }

    /// <summary>Resumes that level from the snapshot.</summary>
    public virtual void RestoreGame(BlockMgrType type, int key)
    {
        CreateBlockMgr(type, key);
        Back2LastStep();
        TellGrid(LevelOrigin.Restore);
    }

    /// <summary>Goes back to the snapshot, discarding whatever has happened since.</summary>
    public void Back2LastStep()
    {
        if (_ballMgr is not null && _blockMgr is not null)
        {
            _blockMgr.Deal2BackLastStep(out var balls, out var tempBalls, out var positionX);

            // No snapshot is taken while failing, and a flag left standing would disarm the fail line.
            _isFailing = false;
            _ballMgr.RestartGame(balls, positionX);
            _ballMgr.AddTempBalls(tempBalls, turns: 1);
        }
        else
            Log.Info("出现异常");
        Deal2UpdateGameUIInfo();
    }

    public virtual void Deal2EndOfTurn(bool saveOnly)
    {
        if (_blockMgr is null)
            return;
        if (_blockMgr.Deal2EndOfTurn(gameSceneKey, out var finished))
            ballMgr.Deal2EndOfTurn(gameSceneKey);
        if (finished)
            Deal2FinishGame();
        else if (!saveOnly)
            CreateNextLine();
    }

    public virtual void CreateNextLine(params object[] args)
    {
        _blockMgr?.CreateNextLineBlocks();
        ballMgr.prepareNextLine();
    }

    /// <param name="transform">The block that has reached the fail line.</param>
    public virtual void FailedCheck(Node transform)
    {
        Log.Info("游戏失败！");
        isTouching = false;
        if (_blockMgr is { isCanRevive: true })
        {
            var offer = new MRevivePanel.OpenArgs(() => ReviveGame(transform), MRevivePanel.FreeRevive);
            K.UIModule().OpenPanel<MRevivePanel>(direct: false, callback: null, offer);
        }
        else
            Deal2OverGame();
    }

    public virtual void ReviveGame(Node? transform)
    {
        if (_blockMgr is null)
            return;
        if (_blockMgr.Deal2ReviveGame(transform, out var finished))
            Log.Info("游戏复活调用成功！");
        if (finished)
            Deal2FinishGame();
        else
        {
            ballMgr.prepareNextLine();
            _blockMgr.Deal2SaveGameProcess();
        }
        _isFailing = false;
    }

    public void Deal2FinishGame()
    {
        _blockMgr?.Deal2FinishedGame();
        Deal2ClearAllMsg(clearPrefs: true, showEffect: false);
        CheckAndBackupArchive();
    }

    public virtual void Deal2OverGame()
    {
        _blockMgr?.Deal2FailedGame();
        Deal2ClearAllMsg(clearPrefs: true, showEffect: true);
        CheckAndBackupArchive();
    }

    /// <param name="clearPrefs">Whether the snapshot goes too.</param>
    public virtual void Deal2ClearAllMsg(bool clearPrefs, bool showEffect)
    {
        _blockMgr?.Deal2ClearAllMsg(clearPrefs, showEffect);
        _ballMgr?.Deal2ClearAllMsg();
    }

    public virtual void Deal2RecycleAllBalls() => _ballMgr?.RecycleAllBall();

    /// <summary>Swaps the heads-up display for the home screen; the level stays on the field.</summary>
    public virtual void BackToStagePanel()
    {
        K.UIModule().ClosePanel<MGamePanel>(direct: true);
        K.UIModule().OpenPanel<MHomePanel>(direct: true);
    }

    private void TellGrid(LevelOrigin origin) =>
        _blockMgr?.RecieveMessageFromOthers(OriginMessage, Traces.Text((int)origin));
}
