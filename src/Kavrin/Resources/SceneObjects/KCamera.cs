namespace Kavrin;

/// <summary>Wraps a given camera, or one of its own on a blank node.</summary>
public class KCamera : KSyncSceneObject
{
    private Camera? _camera;

    public KCamera(Camera? camera = null)
        : base(camera?.Node) => _camera = camera ?? transform.Add<Camera>();

    /// <summary>The wrapped camera, until the wrapper is destroyed.</summary>
    public Camera camera => _camera!;

    public override void DoDestroy()
    {
        if (specifySceneObject is null)
            _camera?.DestroyNow();
        _camera = null;
        base.DoDestroy();
    }
}
