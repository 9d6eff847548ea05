/*
 * Finishes the launch once the base class has done its part. EndOfLaunch reports the player, pays
 * the first-run gift, prepares the ad, time and task modules and shows any save notice, and only
 * then loads the playing scene. The scene's callback picks the level to open and then the home
 * panel, whose own callback starts the daily login.
 */
using static Plinkora.Services.Traces;

namespace Plinkora;

// The end of the launch: services start, the playing scene loads, and the player finds the level as it was left.
public sealed partial class MEntry
{
    private const int FirstRunGift = 200;

    protected override void LaunchComplete()
    {
        base.LaunchComplete();
        EndOfLaunch();
    }

    private static void ReportLaunch(MArchiveModule archive)
    {
        var (trace, playerId) = (MOstrel.Instance, archive.GetOstrelID());
        // A bound account without a token reports no login, but the figures below are still sent.
        if (!archive.IsBound())
            trace?.OstrelGuestLogin(playerId);
        else if (archive.GetOstrelFBToken() is { Length: > 0 } token)
            trace?.OstrelFBLogin(playerId, token);

        trace?.OstrelT0F(
            playerId,
            Text(archive.GetCurrency()),
            Text(archive.UnlockedStageCount),
            Text(archive.MOstrelEndTrackB),
            Text(archive.GetAllStarsCount())
        );
    }

    private static void EnterGamingScene()
    {
        var row = K.SheetData<SceneSheetData>().GetRowData(GamingScene.SceneKey)
            ?? throw new InvalidOperationException("The Scene table has no playing scene.");
        var loader = new GamingSceneLoader(row.scenePath);
        var scene = new GamingScene(row, loader);
        K.Launch2Scene(loader, scene, _ =>
        {
            K.UIModule().ClosePanel<KFirstLoadingPanel>();
            AutoOpenValidPanel(scene);
        });
    }

    private static void AutoOpenValidPanel(GamingScene scene)
    {
        var levels = MM.MDataAssetModule().levelInfoDataList;
        // Caps the count at the table's length: 60 unlocked with 50 levels gives 50, read as index
        // 49.
        var lastOpen = Math.Min(MM.Archive().UnlockedStageCount, levels.Count);
        // No saved stage, a position of 0 or less, or one past the last open level all start that
        // last open level.
        if (
            MM.Archive().GetStageMessageFromJsonUtility() is not { _sortIndex: > 0 } saved
            || saved._sortIndex > lastOpen
        )
        {
            scene.StartGame(isThumbnail: false, BlockMgrType.stageBlockMgr, levels[lastOpen - 1].key);
            Log.Info("存档信息不完整，或者存档信息错误，打开首页。");
        }
        else if (levels[saved._sortIndex - 1].key == saved._key)
        {
            scene.RestoreGame(BlockMgrType.stageBlockMgr, saved._key);
            Log.Info("存档信息顺序与key值正确，从存档打开，打开游戏界面。");
        }
        else
        {
            // Position and key disagree, so the position wins and its level starts afresh, without
            // restoring the saved state.
            scene.StartGame(isThumbnail: false, BlockMgrType.stageBlockMgr, levels[saved._sortIndex - 1].key);
            Log.Info("存档信息顺序与key值错乱，重新打开关卡，清楚存档，打开游戏界面。");
        }
        K.UIModule().OpenPanel<MHomePanel>(callback: _ => DealForLogin());
    }

    private void EndOfLaunch()
    {
        MM.MFBModule().RequestInit(null);
        var archive = MM.Archive();
        // Comes before the gift, so the reported balance does not include it.
        ReportLaunch(archive);
        // Needs both no stored coin entry and a balance of at most 200.
        if (!archive.HasData(MTag.CoinsNumber) && archive.GetCurrency() <= FirstRunGift)
        {
            archive.AddCurrency(FirstRunGift);
            DiamondsGained(DiamondSource.FirstRunGift, FirstRunGift, balance: FirstRunGift);
        }
        archive.Check2DealVerson();
        MM.MAdModule().InitFreeVideoState();
        MM.MTimeModule().InitDailyTrack();
        MM.MTaskModule().DoInitAllTask();
        AutoAdpatArchiveCheckResult();
        EnterGamingScene();
    }

    /// <summary>Runs after the launch's first writes, so that the disk's answer covers them.</summary>
    private void AutoAdpatArchiveCheckResult()
    {
        if (SaveNotices.AtStart(ArchiveCheckResult) is { } notice)
            K.UIModule().OpenPanel<MDataErrorPanel>(direct: true, args: notice);
        // Cleared once handled, so a later read finds 0, a sound save.
        ArchiveCheckResult = 0;
    }
}
