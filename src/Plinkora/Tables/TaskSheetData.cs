namespace Plinkora.Tables;

/// <summary>The table of tasks.</summary>
public class TaskSheetData : KSheetData<TaskRowData>;

/// <summary>One stage of a task; the stages of a kind follow each other by requirement.</summary>
public class TaskRowData : KRowData
{
    /// <summary>The Text key of the description.</summary>
    public int describe;
    public string tasktype = "";
    public int reward;
    public int requirement;
}
