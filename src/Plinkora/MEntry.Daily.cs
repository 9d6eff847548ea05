/*
 * Settles the player's day at login. DealForLogin has BeginDay reset the tasks and per-day
 * counters when the archive reports a new day, then has GrantDailyBonus pay out if the bonus flag
 * is 0. BeginDay writes that 0 and GrantDailyBonus writes 1, so the reset must come first.
 */
namespace Plinkora;

// The first start of a day.
public sealed partial class MEntry
{
    public const int DailyBonusDiamonds = 200;

    private const float LoginGiftDelay = 0.2f;

    /// <summary>The daily bonus brings one of each.</summary>
    public static IReadOnlyList<int> DailyBonusBoosters { get; } = [Boosters.HitAll, Boosters.ExtraBalls];

    private static void DealForLogin()
    {
        var archive = MM.Archive();
        if (archive.CheckDailyLogin())
            BeginDay(archive);
        // Tested outside the new-day branch, so a bonus still unpaid is granted at a later start
        // of the same day.
        if (archive.GetData(0, MTag.MVipDailyAdward) == 0)
            GrantDailyBonus(archive);

        // The day is settled, and a start that had to use the backup up has none until it is made again.
        archive.RequestBackup();
    }

    private static void BeginDay(MArchiveModule archive)
    {
        foreach (var task in MM.MTaskModule().allLogicList.OfType<MTask>())
        {
            if (!task.IsInited)
                task.DoInitTask();
            task.ClearTaskInfo();
        }
        archive.RefleshDailyLogin();
        archive.WatchADTimesDaily = MZENLTVCtrl.GetFreeVideoCloudParams().freevideoMax;
        (archive.DailyGiftTrack, archive.DailyGiftAdTrack) = (0, 0);
        archive.SaveData(0, MTag.MVipDailyAdward);
        (archive.OverRwAdCount, archive.MThumbnailAdCount) = (0, 0);
        MM.MAdModule().InitFreeVideoState();
        // The delay puts this request after the one for the bonus panel, which GrantDailyBonus
        // makes at once.
        K.CallBackModule().AddCallBack(LoginGiftDelay, _ => K.UIModule().OpenPanel<MDailyPanel>());
    }

    private static void GrantDailyBonus(MArchiveModule archive)
    {
        foreach (var key in DailyBonusBoosters)
            Traces.BoosterGained(BoosterSource.DailyBonus, key, 1, archive.AddPropBtnCount(1, key));
        archive.AddCurrency(DailyBonusDiamonds);
        Traces.DiamondsGained(DiamondSource.DailyBonus, DailyBonusDiamonds);
        archive.SaveData(1, MTag.MVipDailyAdward);
        K.UIModule().OpenPanel<MVipDailyPanel>();
    }
}
