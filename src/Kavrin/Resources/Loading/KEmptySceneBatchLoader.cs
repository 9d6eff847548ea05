namespace Kavrin;

/// <summary>The first batch of a scene change: swaps in the empty scene, then collects the unreferenced bundles.</summary>
public class KEmptySceneBatchLoader(float totalProgress) : KBatchLoader(totalProgress, null)
{
    /// <summary>A built-in scene that every package must have.</summary>
    public const string ScenePath = "Kavrin/Empty";

    private readonly string _sceneName = Path.GetFileName(ScenePath);
    private AssetRequest? _asyncOperation;

    public override float initProgress =>
        _asyncOperation switch
        {
            null => 1,
            { IsDone: false } => _asyncOperation.Progress,
            _ => Scene.Current.Name == _sceneName ? 1 : KBundle.AlmostDone,
        };

    protected override void InitAsset() => _asyncOperation = BuiltIn.LoadSceneAsync(ScenePath);

    protected override void LoadComplete()
    {
        _asyncOperation = null;
        K.LoadModule().GC();
    }
}
