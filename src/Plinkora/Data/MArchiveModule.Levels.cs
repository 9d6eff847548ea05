namespace Plinkora.Data;

// Each index is a level's number.
public partial class MArchiveModule
{
    private LevelsStateToJson? _levels;
    private int? _allStars;

    private LevelsStateToJson Levels =>
        _levels ??= ReadRecord<LevelsStateToJson>(MTag.StageAllMessageJson) ?? NewLevels();

    public int GetStageScoreByIndexFormJson(int index) => Levels.GetLevelScore(index);

    public int GetStageStarsByIndexFormJson(int index) => Levels.GetLevelStars(index);

    public int GetStageCountByIndexFromJson(int index) => Levels.GetLevelCount(index);

    public void SetStageScoreByIndexToJson(uint index, uint scores) => Levels.ChageLevelScore(index, scores);

    public void SetStageStarsByIndexToJson(uint index, uint stars)
    {
        // Counted before the change, or the gain that the caller adds next would be in the total twice.
        GetAllStarsCount();
        Levels.ChageLevelStars(index, stars);
    }

    public void AddStageCountByIndexFromJson(uint index) => Levels.AddLevelCount(index);

    /// <summary>The stars of all open levels: added up once, then kept current by <see cref="AddTempAllStarsCount"/>.</summary>
    public int GetAllStarsCount() => _allStars ??= Levels.StarsUpTo(UnlockedStageCount);

    public void AddTempAllStarsCount(int num)
    {
        _allStars = GetAllStarsCount() + num;
        Log.Info(FormattableString.Invariant($"当前总星星数是 = {_allStars}"));
    }

    private LevelsStateToJson NewLevels()
    {
        var levels = new LevelsStateToJson();
        SaveData(Json.Write(levels), MTag.StageAllMessageJson);
        return levels;
    }

    private void SaveChangedLevels()
    {
        if (_levels is not { isDirty: true })
            return;
        _levels.isDirty = false;
        SaveData(Json.Write(_levels), MTag.StageAllMessageJson);
    }
}
