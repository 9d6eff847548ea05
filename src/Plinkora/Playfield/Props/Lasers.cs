namespace Plinkora.Playfield;

/// <summary>Takes 1 from every block on its line for each ball that passes, and goes at the end of that turn.</summary>
public abstract class LaserProp(int key, int row, int column, int entityType, GamingScene scene)
    : PlinxProp(key, row, column, entityType, scene)
{
    /// <summary>The name of the beam's node, and of the state in which it flashes.</summary>
    public const string BeamName = "shexian";

    private const int FramesBetweenFlashes = 20;

    private Animator? _animator;
    private int time = -1;

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (time >= 0)
            time--;
    }

    public override void DoDestroy()
    {
        _animator?.Node.Active = false;
        base.DoDestroy();
    }

    public override void UpdateRowState()
    {
        _propExist--;
        base.UpdateRowState();
    }

    protected abstract void Fire();

    protected override void InitSceneObject()
    {
        base.InitSceneObject();
        _animator = _asyncSceneObject
            ?.SelfAndDescendants()
            .FirstOrDefault(node => node.Name == BeamName)
            ?.Get<Animator>();
        _animator?.Node.Active = false;
    }

    protected override void OnBallPassing(Node ball)
    {
        _isTouch = true;
        if (_animator is not null && time < 0)
        {
            _animator.Node.Active = true;
            _animator.Play(BeamName);
            time = FramesBetweenFlashes;
        }
        Fire();
        PlayHitSound();
        StartBump();
    }
}

/// <summary>The laser along a row.</summary>
public class RaycastPropR(int row, int column, GamingScene scene)
    : LaserProp(BlockKeys.RowLaser, row, column, EntityTypes.RowLaser, scene)
{
    protected override void Fire() => ownerScene.HitBlocksByRow(row);
}

/// <summary>The laser along a column.</summary>
public class RaycastPropC(int row, int column, GamingScene scene)
    : LaserProp(BlockKeys.ColumnLaser, row, column, EntityTypes.ColumnLaser, scene)
{
    protected override void Fire() => ownerScene.HitBlocksByColumn(column);
}

/// <summary>The laser along a column and a row.</summary>
public class RaycastPropCR(int row, int column, GamingScene scene)
    : LaserProp(BlockKeys.CrossLaser, row, column, EntityTypes.CrossLaser, scene)
{
    protected override void Fire()
    {
        ownerScene.HitBlocksByColumn(column);
        ownerScene.HitBlocksByRow(row);
    }
}
