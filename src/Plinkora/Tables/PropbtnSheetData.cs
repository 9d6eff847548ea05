namespace Plinkora.Tables;

/// <summary>The table of booster buttons.</summary>
public class PropbtnSheetData : KSheetData<PropbtnRowData>;

/// <summary>One booster and its button.</summary>
public class PropbtnRowData : KRowData
{
    /// <summary>The anchored position of the button.</summary>
    public Vector2 anrposition;
    public int price;

    /// <summary>The parameter of the booster's action.</summary>
    public int property;
    public string picname = "";

    /// <summary>The Text key of the description.</summary>
    public int picdecr;
}
