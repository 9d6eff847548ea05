namespace Kavrin;

/// <summary>Brings one scene in: the empty scene, then the scene's bundle, then its extra assets.</summary>
public class KSceneLoader : KMultBatchLoader
{
    private readonly string _sceneBundlePath;

    public KSceneLoader(string sceneBundlePath)
    {
        _sceneBundlePath = sceneBundlePath;
        AddBatchLoader(new KEmptySceneBatchLoader(0.1f));
        AddBatchLoader(new KBatchLoader(0.65f, LoadScene));
        AddBatchLoader(new KBatchLoader(0.25f, LoadOther));
    }

    public string sceneBundlePath => _sceneBundlePath;

    protected virtual void LoadOther() { }

    private void LoadScene() => K.LoadModule().LoadAsset(_sceneBundlePath, static _ => { });
}

/// <summary>The loader of a <see cref="KSingleScene"/>.</summary>
public class KSingleSceneLoader(string sceneBundlePath) : KSceneLoader(sceneBundlePath);
