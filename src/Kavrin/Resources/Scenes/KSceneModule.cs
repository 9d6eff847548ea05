/*
 * Entering a scene makes it current, starts it and then puts it on the drive list; LeaveCurrent,
 * called before a loader starts, stops and destroys it.
 */
namespace Kavrin;

/// <summary>Holds the current scene and drives it.</summary>
public class KSceneModule : KModule
{
    private KScene? _currentScene;

    public event Action<KScene>? onEnterScene;
    public event Action<KScene>? onLeaveScene;

    public KScene? currentScene => _currentScene;

    public void EnterScene(KScene? scene)
    {
        if (scene is null)
            return;
        _currentScene = scene;
        scene.DoStart();
        AddToDirveList(scene);
        onEnterScene?.Invoke(scene);
    }

    public void LeaveCurrent()
    {
        if (_currentScene is not { } scene)
            return;
        StopDriving(scene, destroy: true);
        _currentScene = null;
        // Listeners receive a scene already stopped, and currentScene is null by now.
        onLeaveScene?.Invoke(scene);
    }
}
