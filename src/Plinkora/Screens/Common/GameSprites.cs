namespace Plinkora.Screens.Common;

/// <summary>The pictures that screens choose at run time. One that is missing is logged and comes back null.</summary>
public static class GameSprites
{
    private const string SkinPathStart = "bundle_resources/assets/kmodels/balls/ball_";
    private const string SkinPathEnd = ".template";

    public static Sprite? Get(string name) => K.Pool<KAtlasPool>().GetSprite(EAtlasType.Game_Atlas, name);

    public static Sprite? Skin(BallRowData skin) =>
        K.Pool<KAtlasPool>().GetSprite(EAtlasType.Ball_Atlas, SkinName(skin));

    /// <summary>The name of a skin's picture, in the atlases and among the textures.</summary>
    public static string SkinName(BallRowData skin) =>
        skin
            .resPath.Replace(SkinPathStart, "", StringComparison.Ordinal)
            .Replace(SkinPathEnd, "", StringComparison.Ordinal);
}
