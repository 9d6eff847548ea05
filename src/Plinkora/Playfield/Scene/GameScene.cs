/*
 * Owns the scene's cameras and passes them each frame call after the base scene has had it.
 * DoStart creates the playfield camera, and DoDestroy destroys the cameras before the base scene
 * goes. The entity and effect lists are held for derived scenes to use.
 */
namespace Plinkora.Playfield;

/// <summary>A scene of the Scene table, which keeps its cameras by type and drives them.</summary>
public class GameScene(SceneRowData scenedata, KSceneLoader loader) : KScene(loader)
{
    protected readonly List<PlinxEntity> _allEntityList = [];
    protected readonly List<KEffect> _allEffectEntity = [];
    protected readonly SceneRowData _sceneRowData = scenedata;

    private readonly Dictionary<Type, KCamera> _type2LCameraDict = [];

    public IReadOnlyDictionary<Type, KCamera> ICameraDict => _type2LCameraDict;

    public SceneRowData sceneRowData => _sceneRowData;

    public override void DoStart()
    {
        base.DoStart();
        // A camera already stored under this type is kept, so a repeated start does not make a
        // second one.
        if (!_type2LCameraDict.ContainsKey(typeof(GamingCamera)))
            _type2LCameraDict[typeof(GamingCamera)] = new GamingCamera(this, null);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        DriveCameras(Passes.Update);
    }

    public override void DoFixedUpdate()
    {
        base.DoFixedUpdate();
        DriveCameras(Passes.FixedUpdate);
    }

    public override void DoLateUpdate()
    {
        base.DoLateUpdate();
        DriveCameras(Passes.LateUpdate);
    }

    public override void DoOnGUI()
    {
        base.DoOnGUI();
        DriveCameras(Passes.Gui);
    }

    public override void DoDestroy()
    {
        DriveCameras(DestroyIfAlive);
        _type2LCameraDict.Clear();
        base.DoDestroy();
    }

    /// <summary>
    /// Matches derived camera types too, though the dictionary is keyed by one exact type. Null
    /// when none fits, as before DoStart.
    /// </summary>
    public T? GetCamera<T>()
        where T : KCamera => _type2LCameraDict.Values.OfType<T>().FirstOrDefault();

    /// <summary>
    /// Null also when the node's owner is an entity of another type.
    /// </summary>
    public virtual T? GetEntityByChildren<T>(Node childTf)
        where T : PlinxEntity => _allEntityList.OwnerOf(childTf) as T;

    private void DriveCameras(Action<KLogic> pass)
    {
        // A pass must not add a camera, since that would break the enumeration.
        foreach (var camera in _type2LCameraDict.Values)
            pass(camera);
    }
}
