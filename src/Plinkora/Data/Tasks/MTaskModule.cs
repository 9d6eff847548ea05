/*
 * Registers one task object for each kind of daily task, and leaves reading the table and the
 * stored progress to DoInitTask, which runs on request or when GetTask first hands the chain out.
 */
namespace Plinkora.Data.Tasks;

/// <summary>Holds the five chains of daily tasks.</summary>
public class MTaskModule : KModule
{
    public override void Initialize()
    {
        base.Initialize();
        MTask[] chains =
        [
            new MAddStarsTask(),
            new MPassLevelTask(),
            new MUsePropTask(),
            new MUnlockSkinTask(),
            new MBreakBlockTask(),
        ];
        foreach (var chain in chains)
            AddLogic(chain, replaceParent: true);
    }

    /// <summary>The chain of that kind, ready for use.</summary>
    public T? GetTask<T>()
        where T : MTask
    {
        var task = GetLogic<T>();
        if (task is null)
            Log.Warning("无法获取未注册的任务类");
        else if (!task.IsInited)
            task.DoInitTask();
        // Null after the warning, so a caller must allow for a kind that was not registered.
        return task;
    }

    public void DoInitAllTask()
    {
        // Chains that are already set up return at once, so a repeated call does not reload their
        // progress.
        foreach (var task in allLogicList.OfType<MTask>())
            task.DoInitTask();
    }

    public void DoInitTask<T>()
        where T : MTask => GetLogic<T>()?.DoInitTask();
}
