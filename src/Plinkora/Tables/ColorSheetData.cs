namespace Plinkora.Tables;

/// <summary>The table of block colours.</summary>
public class ColorSheetData : KSheetData<ColorRowData>;

/// <summary>The colour of blocks whose number is at least <see cref="range"/>.</summary>
public class ColorRowData : KRowData
{
    public int range;
    public Color32 color;
}
