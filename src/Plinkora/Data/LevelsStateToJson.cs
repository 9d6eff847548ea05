/*
 * Holds three arrays indexed by level number. Get reads them and gives 0 outside their bounds. Set
 * grows them as needed and raises isDirty, which MArchiveModule checks and clears when it saves
 * the record.
 */
using System.Text.Json.Serialization;

namespace Plinkora.Data;

/// <summary>Best score, stars and number of plays, by level number.</summary>
public class LevelsStateToJson
{
    private const int LastIndex = 3000;
    private const int Spare = 32;

    public bool isDirty;

    [JsonRequired]
    public uint[] LevelScore = new uint[Spare];

    [JsonRequired]
    public uint[] LevelStars = new uint[Spare];

    [JsonRequired]
    public uint[] LevelCount = new uint[Spare];

    public int GetLevelScore(int index) => Get(LevelScore, index);

    public int GetLevelStars(int index) => Get(LevelStars, index);

    public int GetLevelCount(int index) => Get(LevelCount, index);

    public void ChageLevelScore(uint index, uint score) => Set(ref LevelScore, index, score);

    public void ChageLevelStars(uint index, uint stars) => Set(ref LevelStars, index, stars);

    public void AddLevelCount(uint index) => Set(ref LevelCount, index, (uint)GetLevelCount((int)index) + 1);

    /// <summary>The stars of every level up to and including that one.</summary>
    public int StarsUpTo(int level) => LevelStars.Where((_, index) => index <= level).Sum(stars => (int)stars);

    private static int Get(uint[] values, int index) => index >= 0 && index < values.Length ? (int)values[index] : 0;

    private void Set(ref uint[] values, uint index, uint value)
    {
        // A level above 3000 is dropped, and isDirty stays as it was.
        if (index > LastIndex)
            return;
        // Grows past the index with room to spare: index 40 in an array of 32 makes 72 cells, the
        // new ones 0.
        if (index >= values.Length)
            Array.Resize(ref values, (int)index + Spare);
        values[index] = value;
        isDirty = true;
    }
}
