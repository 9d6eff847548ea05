namespace Plinkora.Screens.Level;

// What the display shows of the level: score and stars, level, lines, balls and speed.
public sealed partial class MGamePanel
{
    /// <summary>The share of the level's best score at which the second star lights.</summary>
    public const float SecondStar = 0.7f;

    /// <summary>From the playfield's lower edge to the middle of the ball label, above the resting ball.</summary>
    public const float BallLabelHeight = 48;

    /// <summary>The ball label's anchor stops this far from the playfield's right edge, and steps up there.</summary>
    public const float BallLabelRoom = 80;
    private const float BallLabelStep = 15;

    private LayoutRect _rect_ballCount = null!;
    private Image[] _img_stars = [];
    private Sprite? _star_1;
    private Sprite? _star_2;
    private Sprite? _speedSp1;
    private Sprite? _speedSp2;
    private Sprite? _speedSp3;

    public void OnChangeScore(int score, float fill)
    {
        if (score < 0)
            return;
        MV.score_text.Text = KTools.NumberText(score);
        MV.progress_image.FillAmount = fill;
        ShowStar(_img_stars[0], lit: true);
        ShowStar(_img_stars[1], fill >= SecondStar);
        ShowStar(_img_stars[2], fill >= 1);
    }

    public void OnChangeLevel(int level)
    {
        Log.Info("关卡变更了");
        MV.sortindex_text.Text = KTools.NumberText(level);
        MV.timeprop_text.Node.Active = false;
        ParkFreezeTip();
        VideoEnterPreState();
    }

    /// <param name="lines">The index of the next line to enter, which counts down to -1.</param>
    public void OnChangeConfig(int lines, string text) =>
        MV.rows_text.Text = KTools.GetLanguageText(TextKeys.LinesLeft, lines + 1);

    public void OnBallPositionChange(int balls, int extra, Vector2 point)
    {
        MV.ballcount_text.Text = BallCountText(balls, extra);
        if (!IsLaidOut)
            return;
        MoveGuideBall(point);
        var (x, edge) = (ToCanvas(point.X), _worldWidth / 2 - BallLabelRoom);
        _rect_ballCount.AnchoredPosition = x < edge ? new Vector2(x, 0) : new Vector2(edge, BallLabelStep);
    }

    public void OnAddSpeedControll(int speed)
    {
        var isFast = speed is 2 or 4 or 6;
        PlayFreeze.SetSpeed(isFast ? speed : 1);
        MV.addSpeed_image.Node.Active = isFast;
        if (isFast)
        {
            MV.addSpeed_image.Sprite = speed switch
            {
                2 => _speedSp1,
                4 => _speedSp2,
                _ => _speedSp3,
            };
        }
    }

    public void OnCheckPoint(int score)
    {
        if (!MV.checkpoint_animation.IsPlaying)
            MV.checkpoint_animation.Play();
    }

    private static void OnClosedDeadWarning() => MyTools.Easy2SeeLogWhatYouWant2See("显示警告提示！");

    private static string BallCountText(int balls, int extra) =>
        balls <= 0 ? ""
        : extra <= 0 ? "X" + KTools.NumberText(balls)
        : "X" + KTools.NumberText(balls) + "+" + KTools.NumberText(extra);

    private void InitReadouts()
    {
        _rect_ballCount = MV.ballcount_text.Layout;
        _img_stars = [MV.star1_image, MV.star2_image, MV.star3_image];
        _star_1 = GameSprites.Get(MSpriteAtlasKey.img_star_yellow_little);
        _star_2 = GameSprites.Get(MSpriteAtlasKey.img_star_gray_little);
        _speedSp1 = GameSprites.Get(MSpriteAtlasKey.SpeedTwice);
        _speedSp2 = GameSprites.Get(MSpriteAtlasKey.SpeedFourTimes);
        _speedSp3 = GameSprites.Get(MSpriteAtlasKey.SpeedSixTimes);
    }

    private void OnUpdateCoins(int coins) => MV.diamond_text.Text = KTools.NumberText(coins);

    private void ShowStar(Image star, bool lit)
    {
        if (lit && isOpened && star.Sprite != _star_1)
            star.Node.Require<ClipPlayer>().Play();
        star.Sprite = lit ? _star_1 : _star_2;
    }
}
