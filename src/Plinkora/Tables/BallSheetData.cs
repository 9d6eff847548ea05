namespace Plinkora.Tables;

/// <summary>The table of ball skins.</summary>
public class BallSheetData : KSheetData<BallRowData>;

/// <summary>One ball skin; the key is its id.</summary>
public class BallRowData : KRowData
{
    public string resPath = "";
    public string newCol = "";
    public string ReboundCol = "";

    /// <summary>The tint of a copy ball, as an HTML colour.</summary>
    public string copyCol = "";

    /// <summary>The place in the shop; only skins above 0 can be free gifts.</summary>
    public int shopIndex;

    /// <summary>1 when the skin can stand in for a gift skin that is already owned.</summary>
    public int rewardType;
    public float standSize;
    public int price;

    /// <summary>The launch force.</summary>
    public int speed;
    public int hiteffect;
    public int shootsound;
    public int buysound;
}
