namespace Kavrin.Engine.Assets;

/// <summary>The load of a bundle's main asset or of a scene. A failure is logged and leaves no asset.</summary>
public sealed class AssetRequest : Load
{
    private readonly string _name;
    private readonly Job<EngineObject> _job;
    private readonly bool _opensScene;

    internal AssetRequest(string name, Func<EngineObject> read, bool opensScene) =>
        (_name, _job, _opensScene) = (name, new Job<EngineObject>(read), opensScene);

    /// <summary>The template or asset; after a scene load the <see cref="Scene"/>, which is then the current one.</summary>
    public EngineObject? Asset { get; private set; }

    /// <summary>Reads an asset at once; null, with the reason in the log, when that fails.</summary>
    internal static EngineObject? Attempt(string name, Func<EngineObject> read, out string? failure)
    {
        try
        {
            failure = null;
            return read();
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            failure = error.Message;
            Log.Error($"Could not load {name}. {failure}");
            return null;
        }
    }

    private protected override void Advance()
    {
        if (!_job.IsDue)
            return;
        var asset = Attempt(_name, Collect, out var failure);
        Finish(failure);
        Asset = _opensScene ? (asset as SceneAsset)?.Open(_name) : asset;
    }

    private EngineObject Collect()
    {
        var asset = _job.Collect();
        return asset.IsDestroyed ? throw new InvalidDataException("It has been unloaded.")
            : _opensScene && asset is not SceneAsset ? throw new InvalidDataException("It is not a scene.")
            : asset;
    }
}
