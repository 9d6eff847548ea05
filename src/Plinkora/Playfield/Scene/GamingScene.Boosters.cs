namespace Plinkora.Playfield;

public partial class GamingScene
{
    /// <summary>False when there is no block to turn into a bomb.</summary>
    public bool Deal2ChangeBlocksToBoomBlock()
    {
        K.AudioModule().Play(Sounds.MakeBombs);
        if (_blockMgr?.ChangeBlocksToBoomBlock() != true)
            return false;
        _blockMgr.Deal2SaveGameProcess();
        return true;
    }

    public void Deal2CrashLowestRowBlock(int count)
    {
        K.AudioModule().Play(Sounds.Blast);
        _blockMgr?.CrashLowestRowBlock(count);
        FinishOrSave();
    }

    /// <summary>Holds the grid still for that many turns.</summary>
    public void Deal2CancelDownAction(int count)
    {
        K.AudioModule().Play(Sounds.Freeze);
        _blockMgr?.CancelDownAction(count);
        K.Panel<MGamePanel>()?.ShowTimePropTips();
    }

    public void Deal2HitAllBlock(float percent)
    {
        K.AudioModule().Play(Sounds.Blast);
        ShowEffect(Effects.HitAll, Vector2.Zero);
        _blockMgr?.HitAllBlocks(percent);
        FinishOrSave();
    }

    /// <summary>False when the launcher refuses the balls; the player must then not pay for them.</summary>
    public bool Deal2AddTempBalls(int count, int turns)
    {
        if (_ballMgr is null)
            return false;
        K.AudioModule().Play(Sounds.TempBalls);
        if (!_ballMgr.AddTempBalls(count, turns))
            return false;
        _blockMgr?.Deal2SaveGameProcess();
        return true;
    }

    public void Deal2CallBackProp()
    {
        K.AudioModule().Play(Sounds.StepBack);
        Back2LastStep();
    }

    private void FinishOrSave()
    {
        if (_blockMgr?.Deal2JudgeGameFinished() == true)
            Deal2FinishGame();
        else
            _blockMgr?.Deal2SaveGameProcess();
    }
}
