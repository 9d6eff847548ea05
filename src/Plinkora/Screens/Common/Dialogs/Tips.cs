namespace Plinkora.Screens.Common;

/// <summary>The tips that many screens give.</summary>
public static class Tips
{
    /// <param name="sprite">A name in the game atlas.</param>
    /// <param name="direct">Whether to skip the opening animation.</param>
    public static void Show(int textKey, string sprite = MSpriteAtlasKey.ICON_TIPS_SAD, bool direct = false) =>
        K.UIModule()
            .OpenPanel<MCommonTipsPanel>(
                direct,
                null,
                new CommonTipArgs(KTools.GetLanguageText(textKey), GameSprites.Get(sprite))
            );

    public static void NoVideoReady() => Show(TextKeys.NoVideoReady);

    public static void VideoAbandoned() => Show(TextKeys.VideoAbandoned, direct: true);

    public static void NotEnoughDiamonds() => Show(TextKeys.NotEnoughDiamonds, MSpriteAtlasKey.IMG_REWARD);
}
