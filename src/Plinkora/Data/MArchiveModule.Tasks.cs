namespace Plinkora.Data;

public partial class MArchiveModule
{
    /// <summary>Every broken block is task progress, so it is written only once this many late updates were quiet.</summary>
    public const int TaskSaveDelay = 420;

    public const int TaskProgressCells = 3;
    private const int NotWaiting = -1;

    private static readonly string[] TaskKinds = ["1", "2", "3", "4", "5"];

    private Dictionary<string, int[]>? _taskProgress;
    private int _waiting2Save = NotWaiting;

    /// <summary>The held array itself; a kind without one starts as <paramref name="def"/>.</summary>
    public int[] GetTaskProgress(string key, int[] def)
    {
        var progress = LoadTaskProgress(out var isNew);
        if (isNew || !progress.ContainsKey(key))
        {
            progress[key] = def;
            StoreTaskProgress();
        }
        return progress[key];
    }

    public void SaveTaskProgress(string key, int[] data)
    {
        LoadTaskProgress(out var isNew)[key] = data;
        _waiting2Save = TaskSaveDelay;
        if (isNew)
            StoreTaskProgress();
    }

    /// <summary>Cuts the wait short, for progress that must be saved together with something else.</summary>
    public void SaveWaitingTaskProgress()
    {
        if (_waiting2Save != NotWaiting)
            StoreTaskProgress();
    }

    private Dictionary<string, int[]> LoadTaskProgress(out bool isNew)
    {
        isNew = _taskProgress is null && !HasData(MTag.MTaskProgress);
        return _taskProgress ??= isNew
            ? TaskKinds.ToDictionary(kind => kind, _ => new int[TaskProgressCells])
            : GetData<Dictionary<string, int[]>>(MTag.MTaskProgress);
    }

    private void CountDownTaskProgress()
    {
        if (_waiting2Save > 0 && --_waiting2Save == 0)
            StoreTaskProgress();
    }

    private void StoreTaskProgress()
    {
        _waiting2Save = NotWaiting;
        if (_taskProgress is null)
        {
            Log.Info("_mTempDictionNary 是空的！");
            return;
        }
        SaveData(_taskProgress, MTag.MTaskProgress);
        Log.Info("保存任务进度");
    }
}
