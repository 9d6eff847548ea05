namespace Plinkora.Data;

// The record of losses in a row is five pairs of cells: a stage key, then its count.
public partial class MDataAssetModule
{
    /// <summary>Added to a level's number, so that its key cannot be mistaken for a count.</summary>
    private const int StageKeyBase = 10000;

    /// <summary>Counts a loss of that level, and gives the losses since it was last won.</summary>
    public int Deal2RepeatCheckForFailed(int failIndex)
    {
        var record = MM.Archive().RepeatTime;
        var cell = FindStreak(record, failIndex);
        if (cell < 0)
        {
            cell = GetMinIndexInArray(record);
            (record[cell], record[cell + 1]) = (failIndex + StageKeyBase, 0);
            Log.Info("当前关卡并没有失败的记录,增加失败记录");
        }
        else
            Log.Info("当前关卡存在失败的记录,失败记录加一");

        record[cell + 1]++;
        MM.Archive().RepeatTime = record;
        return record[cell + 1];
    }

    /// <summary>Ends the streak of a level that was won.</summary>
    public int Deal2RepeatCheckForFinished(int finishIndex)
    {
        if (K.FindModule<MArchiveModule>() is not { RepeatTime: var record } archive)
            return 0;
        if (FindStreak(record, finishIndex) is var cell and >= 0)
        {
            Log.Info("当前关卡成功通关，清除失败的记录。");
            record[cell] = record[cell + 1] = 0;
            archive.RepeatTime = record;
        }
        else
            Log.Info("当前关卡并没有失败的记录。");
        return 0;
    }

    /// <summary>The losses in a row of that level, or -1 when it has no streak.</summary>
    public int PlayerRepeatSameKeyTrack(int presentIndex)
    {
        var record = MM.Archive().RepeatTime;
        if (FindStreak(record, presentIndex) is var cell and >= 0)
            return record[cell + 1];
        Log.Info("当前关卡失败次数未超过预期，不进行处理。");
        return -1;
    }

    /// <summary>The cell of the smallest stage key: a free pair when there is one.</summary>
    public int GetMinIndexInArray(int[] intArray)
    {
        var smallest = 0;
        for (var cell = 2; cell < intArray.Length; cell += 2)
        {
            if (intArray[cell] < intArray[smallest])
                smallest = cell;
        }
        return smallest;
    }

    private static int FindStreak(int[] record, int level) => Array.IndexOf(record, level + StageKeyBase);
}
