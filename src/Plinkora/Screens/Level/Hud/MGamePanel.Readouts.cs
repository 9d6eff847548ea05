namespace Plinkora.Screens.Level;

// What the display shows of the level: score and stars, level, lines, balls and speed.
public sealed partial class MGamePanel
{
    /// <summary>The share of the level's best score at which the second star lights.</summary>
    public const float SecondStar = 0.7f;

    /// <summary>From the playfield's lower edge to the middle of the ball label, above the resting ball.</summary>
    public const float BallLabelHeight = 48;

    /// <summary>The ball label's anchor stops this far from the playfield's right edge, and steps up there.</summary>
    private const float BallLabelRoom = 80;
    private const float BallLabelStep = 15;

    /// <summary>The ball label's digits keep this far from the playfield's sides.</summary>
    private const float BallLabelMargin = 8;

    /// <summary>From the launch point to the near end of the ball label's digits: past the ball and the aim line.</summary>
    private const float BallLabelGap = 16;

    /// <summary>How far under the playfield's lower edge the ball label's middle goes when it must stand on the aim's side.</summary>
    private const float BallLabelDepth = 24;

    /// <summary>The side of the launch point that the ball label takes while the aim allows: -1 left, 1 right.</summary>
    private float _ballLabelSide = -1;

    /// <summary>The launch point across the playfield, in canvas units from its middle.</summary>
    private float _launchX;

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
        _launchX = ToCanvas(point.X);
        PlaceBallCount();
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

    /// <summary>
    /// The label is anchored where it always was: on its row under the launch point, and 80 units short of the
    /// playfield's right edge, 15 higher, past that. Its digits stand beside the launch point, on the side away from
    /// the aim, where the line never goes; against a wall that side has no room, and they take the other, under the
    /// playfield's edge, which the line never crosses either. The pivot carries them there from the anchor.
    /// </summary>
    private void PlaceBallCount()
    {
        var edge = _worldWidth / 2 - BallLabelRoom;
        var anchor = _launchX < edge ? new Vector2(_launchX, 0) : new Vector2(edge, BallLabelStep);
        _rect_ballCount.AnchoredPosition = anchor;

        var halfWidth = MV.ballcount_text.PreferredSize.X / 2;
        var limit = Math.Max(0, _worldWidth / 2 - halfWidth - BallLabelMargin);
        var reach = BallLabelGap + halfWidth;
        var (x, y) = (_launchX + _ballLabelSide * reach, 0f);
        if (Math.Abs(x) > limit)
            (x, y) = (_launchX - _ballLabelSide * reach, -(BallLabelHeight + BallLabelDepth));
        var digits = new Vector2(Math.Clamp(x, -limit, limit), y);
        _rect_ballCount.Pivot = new Vector2(0.5f) - (digits - anchor) / _rect_ballCount.Size;
    }

    /// <summary>Moves the ball label to the side away from the aim when the aim crosses the upright.</summary>
    private void KeepBallCountOffTheAim()
    {
        if (_gamingScene?.ballMgr.arrowLine is not { transform.Active: true, Angle: not 90 } line || !IsLaidOut)
            return;
        var side = line.Angle < 90 ? -1 : 1;
        if (side == _ballLabelSide)
            return;
        _ballLabelSide = side;
        PlaceBallCount();
    }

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
