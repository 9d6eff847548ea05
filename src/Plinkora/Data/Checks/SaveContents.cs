namespace Plinkora.Data.Checks;

/// <summary>
/// What a save must hold to be used: every known value of its own type, records that can be read, and levels and
/// diamonds that can be. A true checksum alone does not prove it: a file from elsewhere may hold anything.
/// </summary>
public static class SaveContents
{
    private const int FirstLevel = 1;

    /// <summary>Winning the last level opens one more than there are.</summary>
    private const int MostLevels = MDataAssetModule.MaxLevels + 1;

    private static readonly Dictionary<MTag, Func<ValueSet, string, bool>> Readers = new()
    {
        [MTag.PlinkoraPuzzle] = Is<string>,
        [MTag.PresentBallKey] = Is<int>,
        [MTag.UnLockedBallsList] = Is<int[]>,
        [MTag.StageBallsMessage] = IsRecord<StageBallsMessage>,
        [MTag.StageBlocksMessage] = IsRecord<StageBlocksMessage>,
        [MTag.StageAllMessageJson] = IsLevelRecord,
        [MTag.TransformDataSuccessToJson] = Is<int>,
        [MTag.CoinsNumber] = (values, key) => IsPossible(MTag.CoinsNumber, values.Get(key, 0)),
        [MTag.IsRateFinish] = Is<bool>,
        [MTag.WatchADTimeUTC] = Is<DateTime>,
        [MTag.WatchADTimesDaily] = Is<int>,
        [MTag.UnlockStageCount] = (values, key) => IsPossible(MTag.UnlockStageCount, values.Get(key, FirstLevel)),
        [MTag.DailyLoginDate] = (values, key) => MArchiveModule.IsLoginDate(values.Get(key, "")),
        [MTag.DailyLoginTrack] = Is<int>,
        [MTag.DailyGiftTrack] = Is<int>,
        [MTag.DailyGiftAdTrack] = Is<int>,
        [MTag.RepeatCheckRecord] = Is<int[]>,
        [MTag.PropBtnCount] = Is<Dictionary<int, int>>,
        [MTag.IsShowPropTipsPanel] = Is<int>,
        [MTag.MTaskProgress] = Is<Dictionary<string, int[]>>,
        [MTag.BindFbUserName] = Is<string>,
        [MTag.MOverRewardAdCount] = Is<int>,
        [MTag.MOstrelFBToken] = Is<string>,
        [MTag.MOstrelPlayerID] = Is<string>,
        [MTag.MOstrelPayMoney] = Is<int>,
        [MTag.MOstrelBeginTrackA] = Is<int>,
        [MTag.MOstrelEndTrackB] = Is<int>,
        [MTag.MOstrelStageTime] = Is<int>,
        [MTag.MOstrelPreLevel] = Is<int>,
        [MTag.MVipDailyAdward] = Is<int>,
        [MTag.MThumbnailAdCount] = Is<int>,
        [MTag.MLastPopRateLevel] = Is<int>,
        [MTag.MPopRateCount] = Is<int>,
        [MTag.MFGLastRefreshDate] = Is<DateTime>,
        [MTag.MFGWatchedTrack] = Is<int>,
        [MTag.MFGReceivedTrack] = Is<int[]>,
        [MTag.MFGBalls] = Is<int[]>,
        [MTag.MVideoSuperAim] = Is<int>,
        [MTag.MirrorWrites] = Is<int>,
    };

    /// <summary>The first value that the game could not use; null for a sound save.</summary>
    public static string? FindDamage(ValueSet values)
    {
        // The game writes the levels' record before any progress, so a file with one and not the other (the
        // preferences in the save's place, say) would pass for a save and lose every star.
        if (!values.Has(nameof(MTag.StageAllMessageJson)) && HoldsProgress(values))
            return "The save holds levels or diamonds but no record of the levels.";
        foreach (var (tag, read) in Readers)
        {
            var key = $"{tag}";
            try
            {
                if (values.Has(key) && !read(values, key))
                    return $"The saved {key} cannot be used.";
            }
            catch (InvalidDataException error)
            {
                return error.Message;
            }
        }
        return null;
    }

    /// <summary>Whether the file is a save that the game can use; false also when there is none.</summary>
    public static bool IsUsable(string file) =>
        SaveStore.TryReadFile(file, out var values) && FindDamage(values) is null;

    /// <summary>How far on a save is.</summary>
    public static SaveProgress ProgressOf(ValueSet values)
    {
        var levels = values.Get(nameof(MTag.UnlockStageCount), FirstLevel);
        var record = values.Get(nameof(MTag.StageAllMessageJson), "");
        var stars = Json.TryRead<LevelsStateToJson>(record, out var levelsState) ? levelsState.StarsUpTo(levels) : 0;
        return new(levels, stars, values.Get(nameof(MTag.CoinsNumber), 0), values.Get(nameof(MTag.MirrorWrites), 0));
    }

    /// <summary>Whether the diamonds or the open levels could be that many, wherever the number was stored.</summary>
    public static bool IsPossible(MTag tag, int value) =>
        tag switch
        {
            MTag.CoinsNumber => value >= 0,
            MTag.UnlockStageCount => value is >= FirstLevel and <= MostLevels,
            _ => true,
        };

    /// <summary>The record that a save starts with.</summary>
    public static void StartLevelRecord() =>
        SaveStore.Set(nameof(MTag.StageAllMessageJson), Json.Write(new LevelsStateToJson()));

    private static bool HoldsProgress(ValueSet values) =>
        values.Has(nameof(MTag.CoinsNumber)) || values.Has(nameof(MTag.UnlockStageCount));

    private static bool Is<T>(ValueSet values, string key)
    {
        _ = values.Get<T?>(key, default);
        return true;
    }

    /// <summary>A record of the levels that can be read, and whose stars can be counted.</summary>
    private static bool IsLevelRecord(ValueSet values, string key)
    {
        if (values.Get(key, "") is not { Length: > 0 } text)
            return true;
        if (!Json.TryRead<LevelsStateToJson>(text, out var record))
            return false;
        try
        {
            _ = record.StarsUpTo(int.MaxValue);
            return true;
        }
        catch (OverflowException)
        {
            // Stars are added up in checked sums wherever the game counts them (the backup's comparison, the choice
            // between two saves, the totals on screen), so stars that run past an int would fail each of those.
            return false;
        }
    }

    private static bool IsRecord<T>(ValueSet values, string key)
        where T : class => values.Get(key, "") is "" || Json.TryRead<T>(values.Get(key, ""), out _);
}

/// <summary>Levels open, stars won, diamonds, and how many times diamonds or levels were written.</summary>
public readonly record struct SaveProgress(int Levels, int Stars, int Diamonds, int Writes = 0)
{
    /// <summary>
    /// Neither levels nor stars behind. Between equals in both, a save written more often is the newer, and one written
    /// less often the older, whatever its diamonds, which are spent in play; only saves without that count (or with
    /// the same) are told apart by their diamonds.
    /// </summary>
    public bool IsAsFarOnAs(SaveProgress other) =>
        Levels >= other.Levels
        && Stars >= other.Stars
        && (
            Levels > other.Levels
            || Stars > other.Stars
            || Writes > other.Writes
            || (Writes == other.Writes && Diamonds >= other.Diamonds)
        );
}
