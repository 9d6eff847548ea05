namespace Plinkora.Playfield;

/// <summary>The kinds of grid. Only the first is ever built.</summary>
public enum BlockMgrType
{
    stageBlockMgr,
    classicBlockMgr,
}

/// <summary>
/// The blocks and props of one level. Each keeps its row and column for life; a line move shifts their common parent.
/// </summary>
public abstract partial class BaseBlockMgr : KLogic
{
    protected readonly List<PlinxBlock> _allBlocksEntityList = [];
    protected readonly List<PlinxProp> _allPropsEntityList = [];

    /// <summary>Revives left.</summary>
    protected int _isCanRevive;

    protected int _precentLevel;
    protected int _presentScore;
    protected int _preHighestNum;
    protected bool _isReady;

    private readonly BlockMgrType _blockMgrType;
    private readonly GamingScene _gamingScene;
    private readonly int _key;
    private readonly Vector2 _parentDefaultPos;
    private readonly Node _blockParentTransform;

    protected BaseBlockMgr(Node parent, GamingScene scene, BlockMgrType type, int key)
    {
        (_gamingScene, _blockMgrType, _key) = (scene, type, key);
        var lastCell = new Vector2(maxContentColumn - 1, maxContentRow - 1) * blockSize;
        _parentDefaultPos = new Vector2(0, scene.offsetY) - lastCell / 2;
        _blockParentTransform = Node.Spawn("砖块们的爸爸", parent);
        _blockParentTransform.Position = _parentDefaultPos;
    }

    public event Action<int>? onAllBlockCrashed;
    public event Action<int, float>? onChangeScore;
    public event Action<int>? onChangeLevel;
    public event Action<int, string>? onChangeConfig;
    public event Action? onClosedDeadWarning;

    public BlockMgrType blockMgrType => _blockMgrType;

    public GamingScene gamingScene => _gamingScene;

    /// <summary>The level's key in the LevelInfo table.</summary>
    public int key => _key;

    /// <summary>The level's number.</summary>
    public int precentLevel => _precentLevel;

    public int presentScore => _presentScore;

    /// <summary>The highest number on the grid when the blocks were last coloured.</summary>
    public int preHighestNum => _preHighestNum;

    public Vector2 blockSize => _gamingScene.sceneRowData.blockSize;

    public int maxContentColumn => _gamingScene.sceneRowData.maxContentColumn;

    public int maxContentRow => _gamingScene.sceneRowData.maxContentRow;

    /// <summary>The centre of the bottom-left cell.</summary>
    public Vector2 parentDefaultPos => _parentDefaultPos;

    /// <summary>False from the end of a turn until the grid has come to rest.</summary>
    public bool isReady => _isReady;

    public bool isCanRevive => _isCanRevive > 0;

    /// <summary>The parent of every block and prop.</summary>
    public Node blocksTf => _blockParentTransform;

    public IEnumerable<PlinxBlock> LiveBlocks => _allBlocksEntityList.Where(block => !block.isDestroyed);

    public IEnumerable<PlinxProp> LiveProps => _allPropsEntityList.Where(prop => !prop.isDestroyed);

    public override void DoUpdate()
    {
        base.DoUpdate();
        DriveEntities(Passes.Update);
        AnimateMove();
    }

    public override void DoFixedUpdate()
    {
        base.DoFixedUpdate();
        DriveEntities(Passes.FixedUpdate);
    }

    public override void DoLateUpdate()
    {
        base.DoLateUpdate();
        DriveEntities(Passes.LateUpdate);
    }

    public override void DoDestroy()
    {
        DestroyEntities(showEffect: false);
        _allBlocksEntityList.Clear();
        _allPropsEntityList.Clear();
        ResetBlocksParentTF();
        _blockParentTransform.DestroyNow();
        base.DoDestroy();
    }

    public abstract void UpdateUIMessage();

    /// <summary>Lays the level out afresh and answers the balls that it starts with.</summary>
    public abstract int RestartGame(bool isThumbnail);

    public abstract void CreateBlocksFromData();

    public abstract void CreateNextLineBlocks();

    public abstract bool Deal2EndOfTurn(int key, out bool isGameFinished);

    public abstract bool Deal2ReviveGame(Node? transform, out bool isGameFinished);

    public abstract void Deal2ClearAllMsg(bool clearPrefs, bool showEffect);

    /// <summary>Scores a block that broke at that place or, with <paramref name="isReset"/>, starts a new combo.</summary>
    public abstract void CalculateCrashedScore(int score, Vector2 position, bool isReset);

    public abstract void Deal2BackLastStep(out int ballCount, out int tempBallCount, out float positionX);

    public abstract void Deal2FinishedGame();

    public abstract void Deal2FailedGame();

    public abstract void Deal2SaveGameProcess();

    public abstract void Deal2UpdateGameUIInfo();

    public abstract bool Deal2JudgeGameFinished();

    public abstract void RecieveMessageFromOthers(int type, string message);

    public void ResetCombo() => CalculateCrashedScore(0, Vector2.Zero, isReset: true);

    protected void OnAllBlockCrashedAct(int level) => onAllBlockCrashed?.Invoke(level);

    protected void OnChangeScore(int score, float fillCount) => onChangeScore?.Invoke(score, fillCount);

    protected void OnChangeLevel(int level) => onChangeLevel?.Invoke(level);

    protected void OnChangeConfig(int config_1, string config_2) => onChangeConfig?.Invoke(config_1, config_2);

    protected void OnClosedDeadWarning() => onClosedDeadWarning?.Invoke();

    private void DriveEntities(Action<KLogic> pass)
    {
        _allBlocksEntityList.Drive(pass);
        _allPropsEntityList.Drive(pass);
    }
}
