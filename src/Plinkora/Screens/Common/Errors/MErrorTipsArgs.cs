/*
 * Pairs a picture with an already translated text, ready for MErrorTipPanel to queue and
 * MErrorComp to draw.
 */
namespace Plinkora.Screens.Common;

/// <summary>A notice: a picture and a text.</summary>
public sealed record MErrorTipsArgs(Sprite? sprite, string desc)
{
    /// <summary>
    /// Looks the picture up in the game atlas at once; the sprite is null if the name is missing
    /// there.
    /// </summary>
    public static MErrorTipsArgs GetErrorTipsArgs(string picName, string desc) => new(GameSprites.Get(picName), desc);

    public static MErrorTipsArgs GetVideoADPlayErrorTipsArgs() => WithSadFace(TextKeys.NoVideoReady);

    public static MErrorTipsArgs GetVideoADFailRewardTipsArgs() => WithSadFace(TextKeys.VideoGaveNoReward);

    public static MErrorTipsArgs GetNetErrorTipsArgs() => WithSadFace(TextKeys.ConnectionFailed);

    public static MErrorTipsArgs GetCurrencyLessErrorTipsArgs() => WithSadFace(TextKeys.NotEnoughDiamonds);

    /// <summary>
    /// Translates the text when the notice is made, so one that waits in the queue keeps the
    /// language of that moment.
    /// </summary>
    private static MErrorTipsArgs WithSadFace(int textKey) =>
        GetErrorTipsArgs(MSpriteAtlasKey.ICON_TIPS_SAD, KTools.GetLanguageText(textKey));
}
