using Plinkora.Tables;

namespace Plinkora.Data.Tasks;

/// <summary>One kind of daily task: a chain of steps whose rising targets all count the whole day's progress.</summary>
public abstract partial class MTask(string taskType) : KLogic
{
    protected const int LevelCell = 2;
    private const int ProgressCell = 0;
    private const int ClaimedCell = 1;
    private const int DefaultTarget = 10;

    private readonly string _taskType = taskType;
    private readonly List<TaskRowData> _taskList = [];

    // Progress is added for every broken block, so the default that the archive asks for is made only once.
    private readonly int[] _noProgress = new int[MArchiveModule.TaskProgressCells];

    protected MTaskInfo _taskInfo = new(key: 0, level: 0, DefaultTarget, preValue: 0);

    private TaskRowData _preTaskData = new() { requirement = DefaultTarget };
    private bool _isInited;

    public bool IsInited => _isInited;

    /// <summary>The current step.</summary>
    public TaskRowData preTaskData => _preTaskData;

    public virtual string describe => Describe(_taskInfo.animValue);

    private int StepIndex => _taskList.IndexOf(preTaskData);

    public virtual void DoInitTask()
    {
        if (IsInited)
            return;
        var rows = K.SheetData<TaskSheetData>("").key2RowDataDict.Values;
        _taskList.AddRange(rows.Where(row => row.tasktype == _taskType).OrderBy(row => row.requirement));
        if (_taskList.Count == 0)
            Log.Error($"The Task table has no step of kind {_taskType}, so that task counts as finished.");
        InitTaskInfo();
        _isInited = true;
        Log.Info("<color=green>任务初始化成功</color>");
    }

    /// <summary>Starts the chain again for a new day.</summary>
    public virtual void ClearTaskInfo()
    {
        SetTaskInfo(new int[MArchiveModule.TaskProgressCells]);
        InitTaskInfo();

        // Saved with the new login date, or a crash would carry yesterday's progress into today.
        MM.Archive().SaveWaitingTaskProgress();
    }

    /// <summary>Takes the current step and the progress from what is stored.</summary>
    public virtual void InitTaskInfo()
    {
        var stored = GetTaskInfo();
        _taskInfo.preValue = stored[ProgressCell];
        if (_taskList.Count > 0)
            TakeStep(Math.Clamp(stored[ClaimedCell], 0, _taskList.Count - 1));
    }

    /// <summary>Moves to the next step; false when there is none.</summary>
    public virtual bool AutoChangeTaskInfo()
    {
        if (StepIndex + 1 >= _taskList.Count)
            return false;
        TakeStep(StepIndex + 1);
        return true;
    }

    /// <summary>The stored cells: the day's progress, the number of steps claimed, and the level to win.</summary>
    public int[] GetTaskInfo()
    {
        var stored = MM.Archive().GetTaskProgress(_taskType, _noProgress);
        return stored.Length == MArchiveModule.TaskProgressCells ? stored : Store(stored);
    }

    public bool SetTaskInfo(int[] msg)
    {
        Store(msg);
        return true;
    }

    public void ChangeTaskInfoProcess(int num)
    {
        var stored = GetTaskInfo();
        stored[ProgressCell] = num;
        SetTaskInfo(stored);
    }

    /// <summary>Adds to the progress, and tells whether it has reached the current target.</summary>
    public bool AddTaskProcess(int num)
    {
        ChangeTaskInfoProcess(_taskInfo.preValue += num);
        return _taskInfo.IsCompleted();
    }

    /// <summary>Notes a claim. It is saved in the same frame as its coins, so that it cannot be made twice.</summary>
    public void PlayerGotReward()
    {
        GetTaskInfo()[ClaimedCell]++;
        ChangeTaskInfoProcess(_taskInfo.preValue);
        MM.Archive().SaveWaitingTaskProgress();
    }

    public bool IsCanGetReward() => _taskInfo.IsCompleted() && StepIndex >= GetTaskInfo()[ClaimedCell];

    public bool IsAllFinished() => GetTaskInfo()[ClaimedCell] == _taskList.Count;

    public MTaskInfo GetReadOnlyTaskInfo() =>
        new(_taskInfo.key, _taskInfo.level, _taskInfo.animValue, _taskInfo.preValue);

    public float GetPreTaskProcess() => (float)_taskInfo.preValue / _taskInfo.animValue;

    protected string Describe(int number) => KTools.GetLanguageText(preTaskData.describe, number);

    private void TakeStep(int index)
    {
        var step = _preTaskData = _taskList[index];
        _taskInfo = new MTaskInfo(step.key, MM.Archive().UnlockedStageCount, step.requirement, _taskInfo.preValue);
    }

    private int[] Store(int[] cells)
    {
        Array.Resize(ref cells, MArchiveModule.TaskProgressCells);
        MM.Archive().SaveTaskProgress(_taskType, cells);
        return cells;
    }
}
