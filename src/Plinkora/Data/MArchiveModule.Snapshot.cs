/*
 * Keeps the blocks and the balls of a level as two held records over their JSON in the save. A
 * getter goes through Load, which reads the save only while no record is held. Setters replace the
 * held record and mark it dirty, and Flush writes it only then. The two Reset methods flush and
 * then let go of the record, so the next getter reads the save again.
 */
using MArchive;

namespace Plinkora.Data;

// The level in progress. It is set at every move and reaches the save only when a caller flushes it.
public partial class MArchiveModule
{
    private readonly Snapshot<StageBlocksMessage> _blocks = new(MTag.StageBlocksMessage);
    private readonly Snapshot<StageBallsMessage> _balls = new(MTag.StageBallsMessage);

    public StageBlocksMessage? GetStageMessageFromJsonUtility()
    {
        if (Load(_blocks))
            Log.Warning("从存档读取数据成功，GetStageMessageFromJsonUtility");
        return _blocks.Record;
    }

    /// <summary>Decodes the blocks for a grid of that size; false, with an empty grid, when there is no snapshot.</summary>
    public bool GetStageMessageFromJsonUtility(
        int row,
        int column,
        out int[,] typeArray,
        out int[,] numArray,
        out int parentDownCount,
        out int need2showRow,
        out int score,
        out int int2Revive,
        out int sortIndex,
        out int datakey,
        out int[] usePropCount
    )
    {
        // The empty message only fills the out values; it is not held in _blocks, so the result
        // below is still false.
        var blocks = GetStageMessageFromJsonUtility() ?? new StageBlocksMessage();
        typeArray = ArchiveTools.ChangeStringToDoubleArray(blocks._typeArray, row, column);
        numArray = ArchiveTools.ChangeStringToDoubleArray(blocks._numArray, row, column);
        parentDownCount = blocks._parentDownCount;
        need2showRow = blocks._num2WillShowRow;
        score = blocks._presentScore;
        int2Revive = blocks._isCanRevive;
        sortIndex = blocks._sortIndex;
        datakey = blocks._key;
        usePropCount = ArchiveTools.GetIntArrayByString(StageBlocksMessage.BoosterCount, blocks._usePropStr);
        return _blocks.Record is not null;
    }

    public StageBallsMessage? GetStageBallsMessageFromJsonUtility()
    {
        // Load must stay first in this condition: after K.logEnable, the balls would not be read
        // while logging is off.
        if (Load(_balls) && K.logEnable)
            Log.Warning("从存档读取数据成功，GetStageBallsMessageFromJsonUtility");
        return _balls.Record;
    }

    public void SetStageBlockMessageFromJsonUtility(StageBlocksMessage message) => _blocks.Set(message);

    public bool SetStageBallsMessageFromJsonUtility(int ballCount, int tempballCount, double positionX)
    {
        _balls.Set(new StageBallsMessage(ballCount, tempballCount, positionX));
        return true;
    }

    /// <summary>
    /// Leaves empty records rather than null, so the getters give those and do not read the old
    /// level back. The save keeps the old level until both are flushed.
    /// </summary>
    public void ClearStageMessageFromJsonUtility()
    {
        _blocks.Set(new StageBlocksMessage());
        _balls.Set(new StageBallsMessage());
    }

    public void Archive_SaveStageBlockMessageString() => Flush(_blocks);

    public void Archive_SaveStageBallsMessageString() => Flush(_balls);

    public void ResetTempStageBlocksMessage()
    {
        // Flushed before it is let go, or moves set since the last flush would be lost.
        Flush(_blocks);
        _blocks.Record = null;
    }

    public void ResetTempSaveStageBallsMessage()
    {
        Flush(_balls);
        _balls.Record = null;
    }

    /// <summary>Whether this call read the record from the save.</summary>
    private bool Load<T>(Snapshot<T> snapshot)
        where T : class => snapshot.Record is null && (snapshot.Record = ReadRecord<T>(snapshot.Tag)) is not null;

    private void Flush<T>(Snapshot<T> snapshot)
        where T : class
    {
        if (snapshot is not { IsDirty: true, Record: { } record })
            return;
        snapshot.IsDirty = false;
        SaveData(Json.Write(record), snapshot.Tag);
    }

    /// <summary>The held copy of one snapshot record.</summary>
    private sealed class Snapshot<T>(MTag tag)
        where T : class
    {
        public MTag Tag => tag;

        public T? Record { get; set; }

        /// <summary>
        /// Raised by Set alone: Load assigns Record directly, so a record just read is not written
        /// back.
        /// </summary>
        public bool IsDirty { get; set; }

        public void Set(T record) => (Record, IsDirty) = (record, true);
    }
}
