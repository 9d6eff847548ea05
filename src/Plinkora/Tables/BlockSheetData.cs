namespace Plinkora.Tables;

/// <summary>The table of blocks, props and the aim line.</summary>
public class BlockSheetData : KSheetData<BlockRowData>;

/// <summary>The template, break effect and hit sound of one playfield entity.</summary>
public class BlockRowData : KRowData
{
    public string resPath = "";
    public int hiteffect;
    public int hitaudio;

    /// <summary>The turns that a prop stays on the grid; 0 or less for 99.</summary>
    public int deadLine;
}
