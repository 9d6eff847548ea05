namespace Plinkora.Playfield;

/// <summary>A numbered block. Every touch of a ball takes 1 from it, and at 0 it breaks and scores.</summary>
public class PlinxBlock : GridEntity
{
    /// <summary>What the first block of a turn scores; the second scores twice that, and so on.</summary>
    public const int Points = 10;

    // A bump counts from maxNum down to minNum: swollen while above 0, then at rest, so that steady hits flicker.
    private const int minNum = -3;
    private const int maxNum = 3;

    private const int ScoredTwiceMessage = 0;
    private const int BrokenMessage = 1;

    private readonly BaseBlockMgr blockMgr;
    private readonly MDataAssetModule mAssetModule = MM.MDataAssetModule();
    private KCollision2DDivertor? _2DDivertor;
    private int _num;
    private int _scaleNum = -1;
    private bool _isCalculated;

    public PlinxBlock(int number, int row, int column, int entityType, BaseBlockMgr manager, GamingScene scene, int key)
        : base(key, row, column, entityType, scene)
    {
        (_num, blockMgr) = (number, manager);
        uiComp = new BlockUIComp(this);

        // The number waits for the shape that it is written on.
        uiComp.sceneobject!.Active = false;
    }

    /// <summary>Set to 0 it breaks the block; set below 0 it removes the block without effect or score.</summary>
    public int num
    {
        get => _num;
        set
        {
            if (isDestroyed)
                return;
            _num = value;
            uiComp?.Show(value);
            if (value > 0)
                UpdateBlockColor();
            else if (value == 0)
                Deal2KillAndCalScore();
            else
                DoDestroy();
        }
    }

    /// <summary>Null once the block is destroyed.</summary>
    public BlockUIComp? uiComp { get; private set; }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (spriteRenderer is not null && _scaleNum > minNum)
            ShowSwollen(--_scaleNum >= 0);
    }

    public override void DoDestroy()
    {
        _num = 0;
        DestroyIfAlive(uiComp);
        _2DDivertor?.onCollisionEnter2D -= OnCollEnter2D;
        _2DDivertor?.Destroy();
        (uiComp, _2DDivertor) = (null, null);
        base.DoDestroy();
    }

    public void UpdateBlockColor() => spriteRenderer?.Color = mAssetModule.GetColor(_num, blockMgr.preHighestNum);

    public override void ShowDeadEffect()
    {
        if (isDestroyed)
            return;
        if (_rowData is not null)
        {
            var effect = new BreakEffect(_rowData.hiteffect, spriteRenderer?.Color ?? Color.White);
            effect.transform.Position = transform.Position;
            ownerScene.AddEffect(effect);
        }
        K.AudioModule().Play(Sounds.BlockBreak);
    }

    protected override void InitSceneObject()
    {
        base.InitSceneObject();
        UpdateBlockColor();
        uiComp?.sceneobject!.Active = true;
        if (_asyncSceneObject?.Get<Collider>() is not { } collider)
            return;
        collider.Node.Layer = Layers.Block;
        _2DDivertor = collider.Node.Add<KCollision2DDivertor>();
        _2DDivertor.onCollisionEnter2D += OnCollEnter2D;
    }

    protected virtual void OnCollEnter2D(Collision collision)
    {
        PlayHitSound();
        num--;
        if (_scaleNum <= minNum)
            _scaleNum = maxNum;
    }

    protected virtual void Deal2KillAndCalScore()
    {
        ShowDeadEffect();
        blockMgr.CalculateCrashedScore(Points, transform.Position, isReset: false);
        if (_isCalculated)
            blockMgr.RecieveMessageFromOthers(ScoredTwiceMessage, "方块实体的分数计算了两次");
        else
            MM.MTaskModule().GetTask<MBreakBlockTask>()?.AddTaskProcess(1);
        _isCalculated = true;
        blockMgr.RecieveMessageFromOthers(BrokenMessage, "");
        DoDestroy();
    }

    /// <summary>The sheen and a bomb's mark swell with the block.</summary>
    protected override void DrawAtScale(float scale)
    {
        base.DrawAtScale(scale);
        for (var i = 0; i < _asyncSceneObject?.Children.Count; i++)
            _asyncSceneObject.Children[i].LocalScale = new Vector2(scale);
    }
}
