namespace Plinkora.Playfield;

// The combo: the k-th block broken in a turn scores k times its points.
public partial class BaseStageBlockMgr
{
    /// <summary>The points that a block is expected to bring, in a level that has no best score.</summary>
    public const float SCORE_RATE = 11;

    /// <summary>The share of the best score that earns two stars; the whole of it earns three.</summary>
    public const float TwoStarShare = 0.7f;

    public const int MostStars = 3;
    private const int UnlikelyCombo = 65;

    // One combo over a full field of 9 by 9.
    private const int FullFieldRows = 9;
    private const int FullFieldScore = 33210;

    private readonly List<BlockScoreComp> _scoreCompList = [];
    private int _count2DeadOneTurn;
    private int _maxDeadScoreOneTurn;

    private int Stars =>
        GetScorePercent(_presentScore) switch
        {
            >= 1 => MostStars,
            >= TwoStarShare => 2,
            _ => 1,
        };

    public override void CalculateCrashedScore(int score, Vector2 position, bool isReset)
    {
        _count2DeadOneTurn = isReset ? 0 : _count2DeadOneTurn + 1;
        if (isReset)
            return;
        if (_count2DeadOneTurn > stageRowdata.blockCount || _count2DeadOneTurn >= UnlikelyCombo)
            MyTools.Easy2SeeLogWhatYouWant2See("啥问题？");

        var gain = score * _count2DeadOneTurn;
        _maxDeadScoreOneTurn = Math.Max(_maxDeadScoreOneTurn, gain);
        _presentScore += gain;
        AnnounceScore();
        _scoreCompList.Add(new BlockScoreComp(blocksTf, position, gain));
    }

    /// <summary>How far that score fills the star bar, which is full at 1.</summary>
    public float GetScorePercent(int score)
    {
        var full = stageRowdata.bestScore > 0 ? stageRowdata.bestScore : stageRowdata.blockCount * SCORE_RATE;
        return full > 0 ? score / full : 0;
    }

    public void RefleshCalculateData()
    {
        ResetCombo();
        _maxDeadScoreOneTurn = 0;
    }

    public int CaculateMaxScoreInLevel()
    {
        var score = (stageRowdata.maxRows + FullFieldRows - 1) / FullFieldRows * FullFieldScore;
        MyTools.Easy2SeeLogWhatYouWant2See(
            FormattableString.Invariant($" 关卡key = {key}的可达到最高分数为 ： {score}")
        );
        return score;
    }

    public int CaculateMinScoreInLevel() => stageRowdata.blockCount * PlinxBlock.Points;

    private void AnnounceScore() => OnChangeScore(_presentScore, GetScorePercent(_presentScore));
}
