namespace Kavrin;

/// <summary>The logic of one loaded scene. It is driven while it is current, and holds its scene bundle.</summary>
public class KScene(KSceneLoader? sceneLoader) : KLogic
{
    protected KSceneLoader? _sceneLoader = sceneLoader;

    public override void DoDestroy()
    {
        if (_sceneLoader is not null)
            K.LoadModule().UnLoadBundle(_sceneLoader.sceneBundlePath);
        _sceneLoader = null;
        base.DoDestroy();
    }
}

/// <summary>A scene that comes in one bundle.</summary>
public class KSingleScene(KSceneLoader? sceneLoader) : KScene(sceneLoader);
