namespace Kavrin;

/// <summary>The table of everything that the player reads.</summary>
public class TextSheetData : KSheetData<TextRowData>;

/// <summary>One text in every language. A column is found by the lower-case name of its language.</summary>
public class TextRowData : KRowData
{
    public string chinese = "";
    public string english = "";
    public string japanese = "";
    public string russian = "";
    public string turkish = "";
    public string korean = "";
    public string french = "";
}
