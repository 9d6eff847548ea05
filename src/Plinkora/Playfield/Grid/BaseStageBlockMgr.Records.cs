/*
 * Records and reports the start and the end of a level. Both endings keep the score if it is a new
 * best, report the play and then open the result panel. Only a finish also unlocks the next level,
 * stores stars and advances the tasks. ReportStart raises the begin counter and starts the play
 * clock that RecordPlay pauses.
 */
using Plinkora.Screens.Level;
using static Plinkora.Services.Traces;

namespace Plinkora.Playfield;

// What the archive, the tasks and the outside services learn of a level's start and end.
public partial class BaseStageBlockMgr
{
    /// <summary>A best score of 0 would read as a level that was never played.</summary>
    private const int LeastRecordedScore = 10;

    /// <summary>
    /// Stars is at least 1, so a finish never records zero. The panel's first-three-stars flag
    /// needs both three stars and a gain: going from 2 to 3 sets it, replaying a level already at 3
    /// does not.
    /// </summary>
    public override void Deal2FinishedGame()
    {
        var archive = MM.Archive();
        archive.MOstrelEndTrackB++;
        archive.Try2UnlockNextStage(_precentLevel);
        RecordScore();

        var stars = Stars;
        var gained = RecordStars(stars);
        // Gained stars play no part here, so a repeated three-star finish still counts while the
        // task names this level.
        if (
            stars == MostStars
            && MM.MTaskModule().GetTask<MPassLevelTask>() is { } task
            && task.GetReadOnlyTaskInfo().level == _precentLevel
        )
            task.AddTaskProcess(1);

        MM.MDataAssetModule().Deal2RepeatCheckForFinished(_precentLevel);
        MGAEvent.PuzzleGameComplete(_precentLevel, stars);
        MUMEvent.FinishLevel(_precentLevel);
        RecordPlay(stars);
        PopOverPanelUI(stars, firstThreeStars: stars == MostStars && gained > 0);
    }

    public override void Deal2FailedGame()
    {
        MM.Archive().MOstrelEndTrackB++;
        RecordScore();
        MM.MDataAssetModule().Deal2RepeatCheckForFailed(_precentLevel);
        MGAEvent.PuzzleGameFail(_precentLevel);
        MUMEvent.FailLevel(_precentLevel);
        RecordPlay(stars: 0);
        PopOverPanelUI(stars: 0, firstThreeStars: false);
    }

    private void ReportStart()
    {
        var archive = MM.Archive();
        archive.MOstrelStageTime = 0;
        MOstrel.Instance?.StartGamingTime();
        MOstrel.Instance?.OstrelT08(
            archive.GetOstrelID(),
            Mode,
            Text(_precentLevel),
            Text(archive.GetCurrency()),
            Currency
        );
        MGAEvent.PuzzleGameStart(_precentLevel);
        MUMEvent.StartLevel(_precentLevel);
        archive.MOstrelBeginTrackA++;
        archive.MOstrelPreLevel = _precentLevel;
    }

    /// <summary>
    /// Failed levels come through here as well, so the points of a lost try can become the best
    /// score.
    /// </summary>
    private void RecordScore()
    {
        var score = _presentScore > 0 ? _presentScore : LeastRecordedScore;
        if (score > MM.Archive().GetStageScoreByIndexFormJson(_precentLevel))
            MM.Archive().SetStageScoreByIndexToJson((uint)_precentLevel, (uint)score);
    }

    /// <summary>Keeps the stars if they are more than before, and answers by how many.</summary>
    private int RecordStars(int stars)
    {
        // With 1 star stored and 3 earned, 3 is written but only the difference of 2 goes to the
        // running count and the task, so replays do not count the same stars twice.
        var gained = stars - MM.Archive().GetStageStarsByIndexFormJson(_precentLevel);
        if (gained <= 0)
            return 0;
        MM.Archive().SetStageStarsByIndexToJson((uint)_precentLevel, (uint)stars);
        MM.Archive().AddTempAllStarsCount(gained);
        MM.MTaskModule().GetTask<MAddStarsTask>()?.AddTaskProcess(gained);
        return gained;
    }

    private void RecordPlay(int stars)
    {
        var archive = MM.Archive();
        var seconds = MOstrel.Instance?.PauseGamingTime(false) ?? 0;
        archive.AddStageCountByIndexFromJson((uint)_precentLevel);
        // The count was raised just above, so a first play reads 1 here; reading it before the
        // increment would make the second play look like the first.
        var isFirstPlay = archive.GetStageCountByIndexFromJson(_precentLevel) < 2;
        MOstrel.Instance?.OstrelT09(
            archive.GetOstrelID(),
            Mode,
            Text(_precentLevel),
            Text(seconds),
            Flag(stars > 0),
            Text(_presentScore),
            Text(stars),
            Flag(isFirstPlay)
        );
    }

    private void PopOverPanelUI(int stars, bool firstThreeStars)
    {
        var result = new LevelResult(_presentScore, stars, firstThreeStars, _precentLevel);
        K.UIModule().OpenPanel<MOverPanel>(direct: false, callback: null, result.ToRecord());
    }
}
