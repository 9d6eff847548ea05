using System.Text.Json.Serialization;
using MArchive;

namespace Plinkora.Data;

/// <summary>The grid and counters of the level in progress. Row 0 of a grid is the bottom row.</summary>
public class StageBlocksMessage(
    string typeArray,
    string numArray,
    int parentDownCount,
    int num2showRow,
    int score,
    int int2Revive,
    int sortIndex,
    int datakey,
    string useProp
)
{
    public const int BoosterCount = 6;

    [JsonRequired]
    public string _typeArray = typeArray;

    [JsonRequired]
    public string _numArray = numArray;

    /// <summary>Line moves since the level began.</summary>
    public int _parentDownCount = parentDownCount;

    /// <summary>The layout's next line to enter; -1 when all have.</summary>
    public int _num2WillShowRow = num2showRow;
    public int _presentScore = score;
    public int _isCanRevive = int2Revive;

    /// <summary>The level's number; 0 when no level is in progress.</summary>
    public int _sortIndex = sortIndex;
    public int _key = datakey;

    /// <summary>How often each booster was used in this level.</summary>
    public string _usePropStr = useProp;

    /// <summary>The record of no level.</summary>
    public StageBlocksMessage()
        : this("", "", 0, 0, 0, int2Revive: 1, 0, 0, "") { }

    public StageBlocksMessage(
        int[,] typeArray,
        int[,] numArray,
        int parentDownCount,
        int num2showRow,
        int score,
        int int2Revive,
        int sortIndex,
        int datakey,
        int[] useProp
    )
        : this(
            ArchiveTools.ChangeDoubelArrayToString(typeArray),
            ArchiveTools.ChangeDoubelArrayToString(numArray),
            parentDownCount,
            num2showRow,
            score,
            int2Revive,
            sortIndex,
            datakey,
            ArchiveTools.ChangeIntArrayToString(useProp)
        ) { }
}
