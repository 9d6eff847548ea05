namespace Plinkora.Tables;

/// <summary>The table of levels.</summary>
public class LevelInfoSheetData : KSheetData<LevelInfoRowData>;

/// <summary>One level; the key is its id.</summary>
public class LevelInfoRowData : KRowData
{
    /// <summary>The level's number, and the index of its saved record.</summary>
    public int sortIndex;
    public int maxRows;

    /// <summary>Stars are measured against this when there is no best score.</summary>
    public int blockCount;
    public int ballCount;

    /// <summary>The layout's grid of block types.</summary>
    public string typeConfig = "";

    /// <summary>The layout's grid of block numbers.</summary>
    public string numberConfig = "";

    /// <summary>The score that stars are measured against.</summary>
    public int bestScore;
}
