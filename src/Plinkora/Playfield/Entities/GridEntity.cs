namespace Plinkora.Playfield;

/// <summary>What blocks and props share: a row of the Block table, a type id, and a sprite that swells when touched.</summary>
public abstract class GridEntity : PlinxEntity
{
    protected readonly GamingScene ownerScene;
    protected readonly BlockRowData? _rowData;

    private const float SwollenScale = 1.1f;

    private Vector2 _normalSize;

    protected GridEntity(int key, int row, int column, int entityType, GamingScene scene)
        : base(row, column)
    {
        (this.entityType, ownerScene) = (entityType, scene);
        _rowData = K.SheetData<BlockSheetData>().GetRowData(key);
        if (_rowData is not null)
            LoadSceneObject(_rowData.resPath);
    }

    /// <summary>The type id under which the snapshot records the entity.</summary>
    public int entityType { get; }

    public abstract void ShowDeadEffect();

    public override void DoDestroy()
    {
        ShowSwollen(false);
        base.DoDestroy();
    }

    protected override void InitSceneObject()
    {
        base.InitSceneObject();

        // The sprite must swell by its size: scaling the node would take the collider with it.
        if (spriteRenderer is { Fill: SpriteFill.Simple, Sprite: { } picture } sprite)
            (sprite.Fill, sprite.Size) = (SpriteFill.Sliced, picture.Size / Sprite.PixelsPerUnit);
        _normalSize = spriteRenderer?.Size ?? Vector2.Zero;
    }

    protected void ShowSwollen(bool swollen) => DrawAtScale(swollen ? SwollenScale : 1);

    protected virtual void DrawAtScale(float scale) => spriteRenderer?.Size = _normalSize * scale;

    protected void PlayHitSound()
    {
        if (_rowData is not null)
            K.AudioModule().Play(_rowData.hitaudio);
    }
}
