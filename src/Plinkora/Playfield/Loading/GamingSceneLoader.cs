/*
 * Adds the playing scene's own assets to what the base loader prepares, taking block templates,
 * hit sounds and hit effects from the block table and the remaining effects from a fixed list.
 */
namespace Plinkora.Playfield;

/// <summary>Loads the playing scene with one copy of every block, prop and effect, and their sounds.</summary>
public class GamingSceneLoader(string sceneBundlePath) : GameSceneLoader(sceneBundlePath)
{
    private static readonly int[] FixedEffects =
    [
        Effects.RowBomb,
        Effects.ColumnBomb,
        Effects.CrossBomb,
        Effects.RoundBomb,
        Effects.Flash,
        Effects.HitAll,
        Effects.Sparks,
        Effects.GatherBalls,
    ];

    protected override void LoadOther()
    {
        base.LoadOther();
        var blocks = K.SheetData<BlockSheetData>().key2RowDataDict.Values;
        foreach (var block in blocks)
        {
            K.Pool<KTemplatePool>().PreInstances(block.resPath, 1);
            PreLoadSound(block.hitaudio);
        }

        // Union drops repeated keys, so an effect that several blocks share is instanced once.
        // Keys without a row in the effect table are skipped.
        foreach (var key in blocks.Select(block => block.hiteffect).Union(FixedEffects))
        {
            if (K.SheetData<EffectSheetData>().GetRowData(key) is { } effect)
                K.Pool<KEffectPool>().PreInstances(effect.resPath, 1);
        }
    }
}
