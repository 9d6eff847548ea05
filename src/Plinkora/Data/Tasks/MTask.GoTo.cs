namespace Plinkora.Data.Tasks;

// Where each kind of task can be done.
public abstract partial class MTask
{
    protected static List<LevelInfoRowData> Levels => MM.MDataAssetModule().levelInfoDataList;

    /// <summary>Resumes the level in progress, or starts the last open one.</summary>
    public virtual void GoToAction()
    {
        if (GamingScene.Current is not { } scene)
            return;

        // First, so that the pre-level screen of a level that starts is not closed with the rest.
        K.UIModule().ClosePanel([typeof(MGamePanel)], except: true);
        if (
            MM.Archive().GetStageMessageFromJsonUtility() is { } saved
            && Levels.ElementAtOrDefault(saved._sortIndex - 1)?.key == saved._key
        )
        {
            scene.RestoreGame(BlockMgrType.stageBlockMgr, saved._key);
        }
        else
        {
            var level = Levels.ElementAtOrDefault(MM.Archive().UnlockedStageCount - 1) ?? Levels[0];
            scene.StartGame(isThumbnail: true, BlockMgrType.stageBlockMgr, level.key);
        }
        K.UIModule().OpenPanel<MGamePanel>(direct: true);
    }
}

public partial class MPassLevelTask
{
    /// <summary>Goes home, with the task's level ready to play.</summary>
    public override void GoToAction()
    {
        K.UIModule().ClosePanel<MTaskPanel>();
        if (K.Panel<MHomePanel>() is { isOpening: true } or { isOpened: true })
            return;

        // The tasks are reached from a level's result, when the field is empty and home would have nothing to start.
        var level = Levels[Math.Clamp(_taskInfo.level, 1, Levels.Count) - 1];
        GamingScene.Current?.StartGame(isThumbnail: false, BlockMgrType.stageBlockMgr, level.key);
        K.UIModule().OpenPanel<MHomePanel>();
    }
}

public partial class MUnlockSkinTask
{
    /// <summary>Opens the shop over the tasks.</summary>
    public override void GoToAction()
    {
        MShopPanel.Visit(K.Panel<MTaskPanel>(), ShopEntrance.Task);
        MGAEvent.DSShop("Task");
    }
}
