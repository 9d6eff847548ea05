namespace Plinkora.Playfield;

/// <summary>Anything on the playfield. Its visual comes from the template pool a frame or two after it is made.</summary>
public class PlinxEntity(int row, int column) : KAsyncSceneObject(K.Pool<KTemplatePool>())
{
    /// <summary>The row of the grid, counted from the level's bottom; line moves do not change it.</summary>
    public int row { get; } = row;

    public int column { get; } = column;

    /// <summary>Null while the entity has no visual.</summary>
    public SpriteRenderer? spriteRenderer { get; private set; }

    public virtual void SaveData(int key, int currentScore) { }

    /// <summary>Called at every next line, before the grid moves.</summary>
    public virtual void UpdateRowState() { }

    protected override KSceneObjectMachine CreateMachine() => new PlinxEntityMachine(this);

    protected override void InitSceneObject()
    {
        base.InitSceneObject();
        spriteRenderer = _asyncSceneObject?.Get<SpriteRenderer>();
    }

    protected override void CleanSceneObject()
    {
        spriteRenderer = null;
        base.CleanSceneObject();
    }
}

/// <summary>The state machine of an entity. It has no states.</summary>
public class PlinxEntityMachine(PlinxEntity entity) : KSceneObjectMachine(entity);
