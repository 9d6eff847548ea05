/*
 * Fills a one-message dialog from the CommonTipArgs given on opening, such as those Tips.Show
 * builds. DoStart fetches the widgets and the fallback picture that Open relies on, so it has to
 * run first. Open then sets text, picture and size, while OnClose serves both the close button and
 * an opening with wrong arguments.
 */
namespace Plinkora.Screens.Common;

/// <summary>The widgets of the tip.</summary>
public sealed class MCommonTipsPanelView : KUIView
{
    public Button close_button = null!;
    public Image icon_image = null!;
    public Label title_text = null!;
    public Label content_text = null!;
}

/// <summary>Shows a title, a picture and a message until the player closes it.</summary>
public sealed class MCommonTipsPanel() : MPanel("commontips_panel")
{
    private MCommonTipsPanelView MV = null!;
    private Sprite? _normal_sprite;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MCommonTipsPanelView>();
        _normal_sprite = GameSprites.Get(MSpriteAtlasKey.ICON_DIAMOND);
        MV.close_button.Clicked += OnClose;
    }

    public override void DoDestroy()
    {
        // MV is still null if DoStart never ran, hence the conditional access.
        MV?.close_button.Clicked -= OnClose;
        base.DoDestroy();
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        K.AudioModule().Play(Sounds.Tip);
        if (args is not [CommonTipArgs tip, ..])
        {
            Log.Error("打开 ErrorTipPanel 的参数有误，无法获取 ErrorTipArgs!");
            OnClose();
            return;
        }

        MV.title_text.Text = string.IsNullOrEmpty(tip.title) ? KTools.GetLanguageText(TextKeys.Notice) : tip.title;
        MV.content_text.Text = tip.content;
        MV.icon_image.Sprite = tip.tipSprite ?? _normal_sprite;
        // Comes after the sprite is assigned, since the native size is that of the current
        // picture. Vector2.Zero is what a tip carries when its maker gave no size.
        if (tip.size == Vector2.Zero)
            MV.icon_image.SetNativeSize();
        else
            MV.icon_image.Layout.Size = tip.size;
    }

    private void OnClose()
    {
        Feedback.Click();
        K.UIModule().ClosePanel(this);
    }
}
