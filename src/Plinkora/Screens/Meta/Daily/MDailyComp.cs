/*
 * Draws one day's cell of the login gift. The constructor places, sizes and fills it, then calls
 * UpdateState, which reads the archive to decide on the highlight and the taken mark. MDailyPanel
 * builds the cells and calls UpdateState again after paying.
 */
namespace Plinkora.Screens.Meta;

/// <summary>The widgets of one day of the login gift.</summary>
public sealed class MDayCompView : KUIView
{
    public Image today_image = null!;
    public Image pic_image = null!;
    public Label num_text = null!;
    public Label day_text = null!;
    public ClipPlayer got_animation = null!;
}

/// <summary>One day of the login gift: its diamonds, and a mark once it is taken or past.</summary>
public sealed class MDailyComp : KPoolUIComponent
{
    public const string Template = "daygift_comp";

    public static readonly Vector2 CellSize = new(120, 130);

    /// <summary>
    /// The seventh cell spans two columns: two widths of 120 and the gap of 25 between them make
    /// 265.
    /// </summary>
    private const int WideDay = 7;

    private static readonly Vector2 WideCellSize = new(265, 130);

    private readonly MDayCompView MV;
    private readonly int _day;

    public MDailyComp(LayoutRect parent, Vector2 position, int number, int day)
        : base(Template, parent.Node)
    {
        MV = RequireView<MDayCompView>();
        _day = day;
        recttransform!.AnchoredPosition = position;
        recttransform.SizeDelta = day == WideDay ? WideCellSize : CellSize;
        MV.day_text.Text = KTools.GetLanguageText(TextKeys.DayNumber, day);
        MV.num_text.Text = "x" + KTools.NumberText(number);
        (MV.pic_image.Sprite, MV.pic_image.Layout.SizeDelta) = GetDiamondPic(number);
        UpdateState();
    }

    /// <summary>
    /// The arms are tried from the top, so 150 gives the six diamonds, 120 the two and 99 the
    /// single one. The record deconstructs into sprite and size, which the constructor assigns
    /// together.
    /// </summary>
    public static DailyCompArgs GetDiamondPic(int num) =>
        num switch
        {
            >= 150 => new(GameSprites.Get(MSpriteAtlasKey.SixDiamonds), new Vector2(155, 64)),
            >= 100 => new(GameSprites.Get(MSpriteAtlasKey.TwoDiamonds), new Vector2(68, 53)),
            _ => new(GameSprites.Get(MSpriteAtlasKey.ICON_DIAMOND), new Vector2(50, 53)),
        };

    /// <summary>
    /// With today at 3, days 1 and 2 carry the mark, day 3 only once its gift is taken, and later
    /// days none. The clip plays for today's taken cell alone, also when the cell is first built.
    /// </summary>
    public void UpdateState()
    {
        var today = MM.Archive().DailyLoginTrack;
        var isTakenToday = _day == today && MM.Archive().DailyGiftTrack == 1;
        MV.today_image.Node.Active = _day == today;
        MV.got_animation.Node.Active = _day < today || isTakenToday;
        if (isTakenToday)
            MV.got_animation.Play();
    }

    public override void DoDestroy()
    {
        // Undoes the wide size and the mark before the base class takes over, so a reused cell
        // doesn't inherit them.
        recttransform!.SizeDelta = CellSize;
        MV.got_animation.Node.Active = false;
        base.DoDestroy();
    }

    /// <summary>The picture for an amount of diamonds, and its size.</summary>
    public sealed record DailyCompArgs(Sprite? sprite, Vector2 vector);
}
