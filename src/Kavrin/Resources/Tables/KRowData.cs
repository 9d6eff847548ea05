namespace Kavrin;

/// <summary>One row of a data table. Rows are shared by all their readers.</summary>
public class KRowData
{
    /// <summary>The row's id; 0 stands for no row.</summary>
    public int key;

    public static bool isValidString(string? text) => text is not (null or "" or "0");
}
