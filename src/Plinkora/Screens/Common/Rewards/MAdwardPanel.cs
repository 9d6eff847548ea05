/*
 * Shows one won gift with its picture, its amount if it has one, and a matching sound. Open takes
 * the record out of its arguments and hands it to ShowGiftInfo, which chooses the content by gift
 * type and passes it to Show. DoStart has to run before that, because it fetches the widgets and
 * the diamond picture.
 */
namespace Plinkora.Screens.Common;

/// <summary>A won gift; the number is an amount of diamonds, or a skin's key.</summary>
public sealed record AdwardTipsArgs(EGiftType giftType, int number);

/// <summary>The widgets of the gift tip.</summary>
public sealed class MAdwardPanelView : KUIView
{
    public Button close_button = null!;
    public Image adward_image = null!;
    public Label count_text = null!;
}

/// <summary>Shows one won skin, or one amount of diamonds. It grants nothing itself.</summary>
public sealed class MAdwardPanel() : MPanel("adward_panel")
{
    private MAdwardPanelView MV = null!;
    private Sprite? _diamondSp;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MAdwardPanelView>();
        _diamondSp = GameSprites.Get(MSpriteAtlasKey.IMG_REWARD);
        MV.close_button.Clicked += OnClose;
    }

    public override void DoDestroy()
    {
        // MV is still null if the panel is destroyed before DoStart has run.
        MV?.close_button.Clicked -= OnClose;
        base.DoDestroy();
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        if (RecordOrClose<AdwardTipsArgs>(args) is { } gift)
            ShowGiftInfo(gift.giftType, gift.number);
    }

    public void ShowGiftInfo(EGiftType type, int number)
    {
        // An amount of diamonds is written with a leading plus, while a skin has no count. A ball
        // key without a row changes no widget and plays no sound.
        if (type == EGiftType.Coin)
            Show(_diamondSp, "+" + KTools.NumberText(number), Sounds.CoinReward);
        else if (type == EGiftType.Ball && K.SheetData<BallSheetData>().GetRowData(number) is { } skin)
            Show(GameSprites.Skin(skin), "", Sounds.SkinReward);
    }

    public void OnClose() => K.UIModule().ClosePanel(this, direct: true);

    private void Show(Sprite? picture, string count, int sound)
    {
        MV.adward_image.Sprite = picture;
        MV.count_text.Text = count;
        K.AudioModule().Play(sound);
    }
}
