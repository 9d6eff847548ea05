namespace Plinkora.Playfield;

/// <summary>A block's break, with the shards in the colour that the block last had.</summary>
public class BreakEffect(int key, Color color) : KEffect(key)
{
    /// <summary>The node of the template whose emitter takes the colour.</summary>
    public const string ShardsName = "shards";

    protected override void InitSceneObject()
    {
        base.InitSceneObject();
        _asyncSceneObject?.FindChild(ShardsName)?.Get<ParticleEmitter>()?.Tint = color;
    }
}
