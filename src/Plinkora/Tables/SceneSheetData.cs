namespace Plinkora.Tables;

/// <summary>The table of playing scenes.</summary>
public class SceneSheetData : KSheetData<SceneRowData>;

/// <summary>The grid of one playing scene, in world units, and its bundle.</summary>
public class SceneRowData : KRowData
{
    public int levelSort;
    public int gameType;
    public float sideGap;
    public Vector2 blockSize;
    public int maxContentRow;
    public int maxContentColumn;
    public string scenePath = "";
    public int music;
}
