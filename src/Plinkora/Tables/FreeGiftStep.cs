namespace Plinkora.Tables;

/// <summary>A reward that watching videos unlocks.</summary>
public abstract class FreeGiftStep : KRowData
{
    /// <summary>The anchored position of the step's cell.</summary>
    public Vector2 position;

    /// <summary>How many videos the step needs.</summary>
    public int requestCount;
    public int ItemId;
    public int ItemCount;
}
