namespace Plinkora.Playfield;

// The screens listen here, and so need not follow the grid from level to level.
public partial class GamingScene
{
    /// <summary>A level has been laid out afresh; carries its key.</summary>
    public event Action<int>? onStartGame;

    /// <summary>Carries the level's number.</summary>
    public event Action<int>? onChangeLevel;

    /// <summary>Carries the score, and its share of the score that earns three stars.</summary>
    public event Action<int, float>? onChangeScore;

    /// <summary>Carries the balls, the extra balls and the launch point.</summary>
    public event Action<int, int, Vector2>? onBallCountChange;

    /// <summary>Carries the time scale that the turn should run at.</summary>
    public event Action<int>? onAddSpeedControll;

    /// <summary>Carries whether a shot is under way and, after a start or a back-step, which buttons may be used.</summary>
    public event Action<bool, bool[]?>? onShowRecycleButton;

    public event Action<int>? onCheckPoint;

    /// <summary>Carries the index of the next line to enter, which is -1 when all have.</summary>
    public event Action<int, string>? onChangeConfig;

    /// <summary>The next line move will lose the level unless the lowest blocks are broken.</summary>
    public event Action? onClosedDeadWarning;

    /// <summary>Carries the index of a booster that was used.</summary>
    public event Action<int>? onUseProp;

    /// <summary>Raises every display event again, for a screen that has just begun to listen.</summary>
    public void UpdateUIMessage()
    {
        _ballMgr?.UpdateUIMessage();
        _blockMgr?.UpdateUIMessage();
    }

    public void Deal2UpdateGameUIInfo()
    {
        _ballMgr?.Deal2UpdateGameUIInfo();
        _blockMgr?.Deal2UpdateGameUIInfo();
    }

    public void OnUseProp(int key) => onUseProp?.Invoke(key);

    protected virtual void OnBallPositionChange(int ballCount, int extraCount, Vector2 position) =>
        onBallCountChange?.Invoke(ballCount, extraCount, position);

    protected virtual void OnRecycleAllBalls() => Deal2EndOfTurn(saveOnly: false);

    protected virtual void OnShootBall() => _blockMgr?.ResetCombo();

    private void OnAddSpeedButtonShow(int speed) => onAddSpeedControll?.Invoke(speed);

    private void OnRecycleButtonShow(bool willShow, bool[]? enableArray) =>
        onShowRecycleButton?.Invoke(willShow, enableArray);

    private void OnCheckPoint(int level) => onCheckPoint?.Invoke(level);

    private void OnChangeConfig(int nextLine, string text) => onChangeConfig?.Invoke(nextLine, text);

    private void OnClosedDeadWarning() => onClosedDeadWarning?.Invoke();

    private void OnChangeScore(int score, float fill) => onChangeScore?.Invoke(score, fill);

    private void OnChangeLevel(int level) => onChangeLevel?.Invoke(level);

    private void ListenTo(BallMgr launcher)
    {
        launcher.onBallPositionChange += OnBallPositionChange;
        launcher.onAddSpeed += OnAddSpeedButtonShow;
        launcher.onShowRecycleButton += OnRecycleButtonShow;
        launcher.onRecycleAllBall += OnRecycleAllBalls;
        launcher.onShootBall += OnShootBall;
    }

    private void StopListeningTo(BallMgr launcher)
    {
        launcher.onBallPositionChange -= OnBallPositionChange;
        launcher.onAddSpeed -= OnAddSpeedButtonShow;
        launcher.onShowRecycleButton -= OnRecycleButtonShow;
        launcher.onRecycleAllBall -= OnRecycleAllBalls;
        launcher.onShootBall -= OnShootBall;
    }

    private void ListenTo(BaseBlockMgr grid)
    {
        grid.onAllBlockCrashed += OnCheckPoint;
        grid.onChangeConfig += OnChangeConfig;
        grid.onClosedDeadWarning += OnClosedDeadWarning;
        grid.onChangeScore += OnChangeScore;
        grid.onChangeLevel += OnChangeLevel;
    }

    private void StopListeningTo(BaseBlockMgr grid)
    {
        grid.onAllBlockCrashed -= OnCheckPoint;
        grid.onChangeConfig -= OnChangeConfig;
        grid.onClosedDeadWarning -= OnClosedDeadWarning;
        grid.onChangeScore -= OnChangeScore;
        grid.onChangeLevel -= OnChangeLevel;
    }
}
