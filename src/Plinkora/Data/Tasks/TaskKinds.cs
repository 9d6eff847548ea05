namespace Plinkora.Data.Tasks;

/// <summary>Counts the stars gained.</summary>
public class MAddStarsTask() : MTask("1");

/// <summary>Counts three-star wins of the level that was the last open one when the day's chain was set up.</summary>
public partial class MPassLevelTask() : MTask("2")
{
    public override string describe => Describe(_taskInfo.level);

    public override void InitTaskInfo()
    {
        base.InitTaskInfo();
        var stored = GetTaskInfo();
        if (stored[LevelCell] <= 0)
        {
            // Winning the last level unlocks one that does not exist, and so could never be won.
            stored[LevelCell] = Math.Min(MM.Archive().UnlockedStageCount, Levels.Count);
            SetTaskInfo(stored);
        }
        _taskInfo.level = stored[LevelCell];
    }

    public override bool AutoChangeTaskInfo()
    {
        var level = _taskInfo.level;
        var moved = base.AutoChangeTaskInfo();
        _taskInfo.level = level;
        return moved;
    }
}

/// <summary>Counts the boosters used.</summary>
public class MUsePropTask() : MTask("3");

/// <summary>Counts the ball skins bought.</summary>
public partial class MUnlockSkinTask() : MTask("4");

/// <summary>Counts the blocks broken.</summary>
public class MBreakBlockTask() : MTask("5");
