using System.Diagnostics.CodeAnalysis;
using Plinkora.Data.Checks;

namespace Plinkora.Playfield;

/// <summary>
/// The one playing scene, alive for the whole run under every screen. It owns the launcher and the level's grid,
/// sequences their work and passes their events on to the screens.
/// </summary>
public partial class GamingScene(SceneRowData scenedata, GamingSceneLoader loader) : GameScene(scenedata, loader)
{
    /// <summary>The playing scene's row of the Scene table.</summary>
    public const int SceneKey = 10001;

    /// <summary>Arms aiming. A screen sets it when the playfield is touched; the launcher clears it.</summary>
    public bool isTouching;

    private readonly IMArchiveDataCheck _createBackupStrategy = new MArchiveGaimgCheckStrategy(new PLKCoreDataAccess());
    private BallMgr? _ballMgr;
    private BaseBlockMgr? _blockMgr;
    private float? _uiOffsetY;
    private GamingCamera _gamingCamera = null!;
    private Vector2 _uiRect;
    private bool _isFailing;

    /// <summary>The playing scene once the launch has entered it.</summary>
    public static GamingScene? Current => K.FindModule<KSceneModule>()?.currentScene as GamingScene;

    public GamingCamera gamingCamera => _gamingCamera;

    /// <summary>The playfield's size in screen pixels.</summary>
    public Vector2 UI_Rect => _uiRect;

    /// <summary>How far above the middle of the screen the playfield stands, in world units.</summary>
    public float offsetY => _uiOffsetY ??= CalculateUIOffset();

    /// <summary>The launcher, from the scene's start to its destruction.</summary>
    public BallMgr ballMgr => _ballMgr!;

    /// <summary>The grid of the current level; null before the first.</summary>
    public BaseBlockMgr? blockMgr => _blockMgr;

    /// <summary>A block has reached the fail line, and the level has been neither revived nor started again.</summary>
    public bool isFailing => _isFailing;

    /// <summary>False at the fail line and after a level's end, where a click can still pass through a closing screen.</summary>
    public bool IsInPlay => !_isFailing && _ballMgr is { ballsCount: > 0 };

    /// <summary>Whether the player may aim.</summary>
    public bool isReady => !_isFailing && _ballMgr is { isReady: true } && _blockMgr is { isReady: true };

    public int gameSceneKey => sceneRowData.key;

    public override void DoStart()
    {
        base.DoStart();
        _gamingCamera = GetCamera<GamingCamera>()!;
        _gamingCamera.transform.Position = Vector2.Zero;
        _uiRect = _gamingCamera.view_Rect.Size * _gamingCamera.pixel2WorldUnit;
        BuildField();
        Deal2GetTopDownRate();
        _ballMgr = new BallMgr(_3DCanvas.Node, this);
        ListenTo(_ballMgr);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        DriveManagers(Passes.Update);
        _allEffectEntity.Drive(Passes.Update);
    }

    public override void DoFixedUpdate()
    {
        base.DoFixedUpdate();
        DriveManagers(Passes.FixedUpdate);
    }

    public override void DoLateUpdate()
    {
        base.DoLateUpdate();
        DriveManagers(Passes.LateUpdate);
    }

    public override void DoOnGUI()
    {
        base.DoOnGUI();
        DriveManagers(Passes.Gui);
    }

    public override void DoDestroy()
    {
        if (_ballMgr is not null)
            StopListeningTo(_ballMgr);
        DestroyIfAlive(_ballMgr);
        _ballMgr = null;
        DropBlockMgr();
        _allEffectEntity.DestroyAll();
        DestroyField();
        base.DoDestroy();
    }

    public float CalculateUIOffset() => _gamingCamera.CalculateUIOffset();

    public T? GetEntityManager<T>()
        where T : KLogic => _ballMgr as T ?? _blockMgr as T;

    /// <summary>Drives an effect until it ends or the level is restarted.</summary>
    public void AddEffect(KEffect effect)
    {
        if (!_allEffectEntity.Contains(effect))
            _allEffectEntity.Add(effect);
    }

    public void RemoveEffect(KEffect effect) => _allEffectEntity.Remove(effect);

    /// <summary>Plays a row of the Effect table once at a place in the world.</summary>
    public void ShowEffect(int key, Vector2 position, float rotation = 0)
    {
        var effect = new KEffect(key);
        (effect.transform.Position, effect.transform.LocalRotation) = (position, rotation);
        AddEffect(effect);
    }

    /// <summary>Replaces the grid by an empty one for that level.</summary>
    [MemberNotNullWhen(true, nameof(_blockMgr))]
    public bool CreateBlockMgr(BlockMgrType type, int key)
    {
        onUseProp = null;
        DropBlockMgr();
        if (!PlinxEntityFactory.TryCreateBlockMgrByType(type, _3DCanvas.Node, this, key, out _blockMgr))
        {
            Log.Error("_blockMgr 传递错误！");
            return false;
        }
        ListenTo(_blockMgr);
        return true;
    }

    public void CheckAndBackupArchive()
    {
        // The level's stars and the tasks' progress still wait in memory, and the backup would lack them.
        MM.Archive().SaveAll(true);
        if (SaveNotices.AfterGame(_createBackupStrategy.CheckAndBackupArchiveData()) is { } notice)
            K.UIModule().OpenPanel<MDataErrorPanel>(direct: true, args: notice);
    }

    private void DriveManagers(Action<KLogic> pass)
    {
        _ballMgr.Drive(pass);
        _blockMgr.Drive(pass);
    }

    private void DropBlockMgr()
    {
        if (_blockMgr is not null)
            StopListeningTo(_blockMgr);
        DestroyIfAlive(_blockMgr);
        _blockMgr = null;
    }
}
