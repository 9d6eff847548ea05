/*
 * Fills the pools with atlases, panels, label widgets and the click sound while a scene loads.
 * Derived loaders extend LoadOther and reuse PreLoadSound for their own sounds.
 */
namespace Plinkora.Playfield;

/// <summary>Loads a scene together with what the first screens need, so that they open without a wait.</summary>
public class GameSceneLoader(string sceneBundlePath) : KSceneLoader(sceneBundlePath)
{
    private const uint BlockLabelsAhead = 10;

    protected static void PreLoadSound(int key)
    {
        // A key without a row in the audio table is skipped, so a missing sound does not stop the
        // load.
        if (K.SheetData<AudioSheetData>().GetRowData(key) is { } sound)
            K.Pool<KAudioPool>().PreLoadAsset(sound.path);
    }

    protected override void LoadOther()
    {
        K.Pool<KAtlasPool>().PreLoadUIAtlas(nameof(EAtlasType.Ball_Atlas));
        K.Pool<KAtlasPool>().PreLoadUIAtlas(nameof(EAtlasType.Game_Atlas));
        K.Panel<MHomePanel>()?.PreLoad();
        K.Panel<MGamePanel>()?.PreLoad();
        // Ten number labels are made ahead but one score label.
        PreLoadComponent(BlockUIComp.TemplateName, BlockLabelsAhead);
        PreLoadComponent(BlockScoreComp.TemplateName, 1);
        PreLoadSound(Sounds.Click);
        base.LoadOther();
    }

    private static void PreLoadComponent(string name, uint count) =>
        K.Pool<KComponentPool>().PreInstances(K.UIModule().GetUIAssetShortPath(name, EUIAsset.Component), count);
}
