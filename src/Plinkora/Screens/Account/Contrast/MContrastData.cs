namespace Plinkora.Screens.Account;

/// <summary>A save in four numbers, and what choosing it does.</summary>
public sealed record MContrastData(int level, int star, int skin, int diamond, Action? onAct)
{
    public static MContrastData Of(MArchiveModule archive, Action onAct) =>
        new(
            Existing(archive.UnlockedStageCount),
            Enumerable.Range(0, archive.UnlockedStageCount + 1).Sum(archive.GetStageStarsByIndexFormJson),
            archive.UnlockedBalls.Length,
            archive.GetCurrency(),
            onAct
        );

    /// <summary>Sums up a downloaded save; null when it cannot be read.</summary>
    public static MContrastData? OfFile(string file, Action onAct)
    {
        try
        {
            var save = SaveStore.ReadFile(file);
            var level = save.Get(nameof(MTag.UnlockStageCount), 1);
            Json.TryRead<LevelsStateToJson>(save.Get(nameof(MTag.StageAllMessageJson), ""), out var levels);
            return new MContrastData(
                Existing(level),
                levels?.StarsUpTo(level) ?? 0,
                save.Get<int[]>(nameof(MTag.UnLockedBallsList), [MArchiveModule.StartingBallKey]).Length,
                save.Get(nameof(MTag.CoinsNumber), 0),
                onAct
            );
        }
        catch (Exception error) when (error.IsStorageFailure() || error is OverflowException)
        {
            // The stars are added up in a checked sum, and a file from elsewhere may hold more than an int can count.
            Log.Error($"The downloaded save cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Winning the last level opens one that does not exist, which is no level to show.</summary>
    private static int Existing(int openLevels) => Math.Min(openLevels, MM.MDataAssetModule().levelInfoDataList.Count);
}
