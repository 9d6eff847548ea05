/*
 * Puts a save, a backup and mirrored numbers in the preferences into a data folder, runs the
 * archive checks on them and asserts which copy survives. Arrange writes the files and restarts
 * the engine, so a check meets them as a fresh start would. Most tests then call Check, the check
 * made on opening; one runs the check that may copy the save over the backup. Where a test goes on
 * to Host.Step and Start, it looks at what reached the disk, because Start drops the engine and
 * loads again. All files share the static SaveStore, so the order of calls inside Arrange and Put
 * matters.
 */
using Plinkora.Data.Checks;

namespace Plinkora.Tests.Data;

/// <summary>Saves that pass for readable, or preferences that say nothing true, in front of a sound backup.</summary>
public class DamagedSaveTests : DataTest
{
    /// <summary>
    /// The same names serve as keys in the save, the backup and the preferences, which is how a
    /// number in one can be held against its mirror in another.
    /// </summary>
    private const string Coins = nameof(MTag.CoinsNumber);
    private const string Levels = nameof(MTag.UnlockStageCount);
    private const string Record = nameof(MTag.StageAllMessageJson);
    /// <summary>
    /// Kept both in the save and in the preferences: a save whose count is below that of the
    /// preferences is older than the mirrors.
    /// </summary>
    private const string MirrorWrites = nameof(MTag.MirrorWrites);

    /// <summary>Stars that add up past the largest int.</summary>
    private const string UncountableStars = "{\"LevelScore\":[],\"LevelStars\":[0,2147483647,1],\"LevelCount\":[]}";

    private static readonly PLKCoreDataAccess Keys = new();

    /// <summary>The backup: 8 levels, 80 diamonds and two stars on level 3.</summary>
    private static readonly Dictionary<string, object> Good = new()
    {
        [Levels] = 8,
        [Coins] = 80,
        [Record] = Json.Write(StarsOnLevel3(2)),
    };

    public enum PreferencesFile
    {
        Missing,
        Truncated,
        Garbage,
        /// <summary>
        /// Has 200 diamonds, more than the backup, but no level count at all.
        /// </summary>
        AnotherPlayersWithoutLevels,
        /// <summary>
        /// Readable and plausible, yet behind the backup: level 2 and 10 diamonds against 8 and 80.
        /// </summary>
        AnotherPlayersAtLevel2,
    }

    /// <summary>
    /// The code depends on the save alone, not on the preferences: the rows expect 6 where there is
    /// no save file and 4 where three stray bytes lie in its place.
    /// </summary>
    [Theory]
    [InlineData(false, PreferencesFile.Missing, 6)]
    [InlineData(false, PreferencesFile.Truncated, 6)]
    [InlineData(false, PreferencesFile.Garbage, 6)]
    [InlineData(false, PreferencesFile.AnotherPlayersWithoutLevels, 6)]
    [InlineData(false, PreferencesFile.AnotherPlayersAtLevel2, 6)]
    [InlineData(true, PreferencesFile.Missing, 4)]
    [InlineData(true, PreferencesFile.Garbage, 4)]
    [InlineData(true, PreferencesFile.AnotherPlayersWithoutLevels, 4)]
    public void A_lost_save_comes_back_from_the_backup_whatever_the_preferences_say(
        bool isTorn,
        PreferencesFile preferences,
        int code
    )
    {
        Arrange(save: null, backup: Good, torn: isTorn ? [1, 2, 3] : null);
        WritePreferences(preferences);

        Assert.Equal(code, Check());

        // Start cuts this run off, so the restored save has to be on disk by the end of this one
        // frame.
        Host.Step();
        Start();
        Assert.Equal((8, 2), (Archive.UnlockedStageCount, Archive.GetStageStarsByIndexFormJson(3)));
        // Only a lower bound, since one kind of preferences mirrors 200 diamonds and the test
        // leaves open which count is taken. Falling to the 10 of the level 2 player would fail.
        Assert.True(Archive.GetCurrency() >= 80);

        // The next start must not copy anything less over the backup.
        Host.Step();
        // No modules are started here, so nothing but the check itself can touch the backup before
        // it is read.
        PowerOn();
        Assert.Equal(0, Check());
        Assert.Equal(8, SaveStore.ReadFile(SaveStore.BackupPath).Get(Levels, 0));
    }

    /// <param name="writes">How often the save wrote diamonds or levels; the backup, and a save of old, did not.</param>
    [Theory]
    [InlineData(1, 0, 200, 0, false)]
    [InlineData(9, 0, 80, 0, false)]
    [InlineData(8, 2, 50, 0, false)]
    [InlineData(8, 2, 80, 0, true)]
    [InlineData(8, 3, 10, 0, true)]
    [InlineData(9, 2, 10, 0, true)]
    [InlineData(8, 2, 50, 6, true)]
    [InlineData(8, 2, 50, 5, false)]
    [InlineData(8, 2, 90, 4, false)]
    [InlineData(7, 2, 90, 9, false)]
    public void After_a_level_the_backup_gives_way_only_to_a_save_as_far_on_and_as_new(
        int levels,
        int stars,
        int coins,
        int writes,
        bool replaces
    )
    {
        // The backup holds 8 levels, 2 stars and 80 diamonds. Fewer levels or fewer stars keep it,
        // even against 9 levels or a higher write count. More levels or stars replace it despite
        // only 10 diamonds. With both equal, the write count decides: 50 diamonds replace 80 at 6
        // writes against 5, but not at 5, and 90 diamonds at 4 writes are refused as older.
        // Without counts, fewer diamonds are refused and an equal save is accepted.
        var save = new Dictionary<string, object>
        {
            [Levels] = levels,
            [Coins] = coins,
            [Record] = Json.Write(StarsOnLevel3(stars)),
        };
        // Zero leaves the key out of both files, as in a save from before the count existed;
        // ProgressOf is then expected to report 0.
        if (writes > 0)
            save[MirrorWrites] = writes;
        Arrange(save, backup: writes > 0 ? new(Good) { [MirrorWrites] = 5 } : Good);

        (K.logEnable, Log.Threshold) = (true, LogLevel.Info);

        // The result is 0 whether or not the backup was replaced, so the outcome has to be read
        // from the backup file and the log.
        Assert.Equal(0, new MArchiveGaimgCheckStrategy(Keys).CheckAndBackupArchiveData());

        var expected = replaces
            ? new SaveProgress(levels, stars, coins, writes)
            : new SaveProgress(8, 2, 80, writes > 0 ? 5 : 0);
        Assert.Equal(expected, SaveContents.ProgressOf(SaveStore.ReadFile(SaveStore.BackupPath)));
        Assert.Equal(replaces, Host.Log.Infos.Contains("备份成功"));
        Assert.Equal(!replaces, Host.Log.Warnings.Any(line => line.Contains("which is kept")));
    }

    /// <summary>
    /// Each row spoils one value in a file that otherwise reads well: broken or wrongly shaped
    /// JSON, a wrong type, such as the text "80" for a number, or a number out of range, such as -5
    /// diamonds or 0 levels.
    /// </summary>
    [Theory]
    [InlineData(Record, "{\"LevelScore\":[1,2")]
    [InlineData(Record, "[]")]
    [InlineData(Record, UncountableStars)]
    [InlineData(nameof(MTag.StageBlocksMessage), "not a grid")]
    [InlineData(nameof(MTag.StageBallsMessage), "{\"_ballsCount\":\"many\"}")]
    [InlineData(nameof(MTag.DailyLoginDate), "yesterday")]
    [InlineData(Coins, "80")]
    [InlineData(nameof(MTag.UnLockedBallsList), 10001)]
    [InlineData(Coins, -5)]
    [InlineData(Levels, 100000)]
    [InlineData(Levels, 0)]
    public void A_save_with_a_value_that_cannot_be_used_is_kept_aside_and_the_backup_restored(string key, object value)
    {
        // Nine levels tell the save from the backup's 8, so accepting the save would show in the
        // result. The initializers run in order, so a row for the level count overwrites the 9.
        var save = new Dictionary<string, object>(Good) { [Levels] = 9, [key] = value };
        Arrange(save, backup: Good, mirrors: (8, 80));
        // Read before the check, which moves the file away.
        var damaged = File.ReadAllBytes(SaveStore.FilePath);

        Assert.Equal(MErrorDefine.ERROR_OP_FORMAT_BP, Check());

        Host.Step();
        var aside = Assert.Single(Directory.GetFiles(App.DataPath, "save.dat.unreadable-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Start();
        Assert.Equal(
            (8, 2, 80),
            (Archive.UnlockedStageCount, Archive.GetStageStarsByIndexFormJson(3), Archive.GetCurrency())
        );
    }

    /// <summary>
    /// DamagedKept older files already fill the allowance, so keeping one more calls for a
    /// deletion, and the file that should go refuses it.
    /// </summary>
    [Fact]
    public void An_older_damaged_save_that_the_disk_keeps_is_logged_and_the_newly_damaged_one_is_kept_aside_all_the_same()
    {
        // The torn bytes are written last and replace the sound save given beside them.
        Arrange(new Dictionary<string, object>(Good) { [Levels] = 9 }, backup: Good, mirrors: (8, 80), torn: [1, 2, 3]);
        var older = Enumerable
            .Range(1, SaveStore.DamagedKept)
            .Select(turn => $"{SaveStore.FilePath}.unreadable-20260101-000000-{turn}")
            .ToArray();
        foreach (var file in older)
            File.WriteAllText(file, "older");
        Disk.ReadOnly.Add(Path.GetFullPath(older[0]));

        Assert.Equal(MErrorDefine.ERROR_OP_FORMAT_BP, Check());

        // Except compares whole path strings, so the older names must be spelled just as GetFiles
        // returns them.
        var aside = Directory.GetFiles(App.DataPath, "save.dat.unreadable-*").Except(older);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Assert.Single(aside)));
        // The others stay too: no second file is deleted in place of the one that would not go,
        // which leaves one more than DamagedKept.
        Assert.Equal(older, older.Where(File.Exists));
        Assert.DoesNotContain(Host.Log.Errors, line => line.Contains("cannot be kept aside"));
        Assert.Contains(Host.Log.Warnings, line => line.StartsWith("An older damaged save could not make way."));
    }

    /// <summary>
    /// With neither save nor usable backup the check reports no error, as for a new player, and
    /// must not write the bad backup out as a save.
    /// </summary>
    [Fact]
    public void A_backup_whose_stars_cannot_be_counted_is_no_save_to_come_back_to()
    {
        Arrange(save: null, backup: new(Good) { [Record] = UncountableStars });

        Assert.Equal(MErrorDefine.NO_ERROR, Check());

        Assert.False(SaveStore.Exists());
    }

    /// <summary>
    /// Neither can be read like a file: a pipe without a writer blocks its reader, and /dev/zero
    /// never comes to an end. A check that simply read to the end would hang here instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("device")]
    public void Something_other_than_a_file_in_place_of_the_save_is_damage_and_the_backup_comes_back(string kind)
    {
        Arrange(new Dictionary<string, object>(Good) { [Levels] = 9 }, backup: Good, mirrors: (8, 80));
        File.Delete(SaveStore.FilePath);
        if (kind == "pipe")
            Pipes.Make(SaveStore.FilePath);
        else
            File.CreateSymbolicLink(SaveStore.FilePath, "/dev/zero");

        Assert.Equal(MErrorDefine.ERROR_OP_FORMAT_BP, Check());

        Host.Step();
        Start();
        Assert.Equal((8, 2), (Archive.UnlockedStageCount, Archive.GetStageStarsByIndexFormJson(3)));
        // The restored save must be a regular file with content. Writing through the link would
        // leave LinkTarget set and the data lost in the device.
        Assert.True(new FileInfo(SaveStore.FilePath) is { LinkTarget: null, Length: > 0 });
    }

    // The save spent down to 20 diamonds; "writes" counts the mirrors' writes that it has seen, of the 5 done.
    [Theory]
    [InlineData(4, 80, 80, 3, 80, 2)]
    [InlineData(4, 60, 50, 3, 60, 0)]
    [InlineData(5, 80, 80, 0, 20, 0)]
    [InlineData(6, 80, 80, 0, 20, 0)]
    public void A_save_with_fewer_diamonds_than_their_mirror_is_left_behind_only_when_it_is_older_and_the_agreeing_copy_wins(
        int writes,
        int mirroredCoins,
        int backupCoins,
        int code,
        int coins,
        int stars
    )
    {
        // The empty level record marks the source: 0 stars mean the save's levels were kept, 2
        // that the backup's came. At 4 of 5 writes the save is stale. A backup with the mirrored
        // 80 diamonds then replaces it, while one with 50 against a mirror of 60 does not, and the
        // save stays with its diamonds raised to 60. At 5 or 6 writes the 20 diamonds were truly
        // spent.
        var save = new Dictionary<string, object>(Good)
        {
            [Coins] = 20,
            [Record] = Json.Write(new LevelsStateToJson()),
            [MirrorWrites] = writes,
        };
        Arrange(save, backup: new(Good) { [Coins] = backupCoins }, mirrors: (8, mirroredCoins));
        // Set after Arrange, on the engine that Check will use; it is not saved, so a restart in
        // between could lose it.
        Preferences.SetInt(MirrorWrites, 5);

        Assert.Equal(code, Check());

        Assert.Equal(
            (8, coins, stars),
            (SaveStore.Get(Levels, 0), SaveStore.Get(Coins, 0), StarsOf(SaveStore.Contents))
        );
    }

    /// <summary>
    /// With a sound save the check finds nothing wrong; without one, the backup returns with its
    /// own numbers rather than the mirrored ones.
    /// </summary>
    [Theory]
    [InlineData(true, 100000, 80, 0)]
    [InlineData(true, 8, -5, 0)]
    [InlineData(false, 100000, 80, 6)]
    [InlineData(false, 0, 80, 6)]
    public void Mirrors_that_no_save_could_hold_are_not_believed(
        bool hasSave,
        int mirroredLevels,
        int mirroredCoins,
        int code
    )
    {
        Arrange(hasSave ? Good : null, backup: Good, mirrors: (mirroredLevels, mirroredCoins));

        Assert.Equal(code, Check());

        Host.Step();
        Start();
        Assert.Equal((8, 80), (Archive.UnlockedStageCount, Archive.GetCurrency()));
    }

    private static int Check() => new MArchiveOpenCheckStrategy(Keys).CheckAndBackupArchiveData();

    /// <summary>
    /// Gives -1 for an unreadable record, so that it cannot pass for the 0 stars of an empty one.
    /// </summary>
    private static int StarsOf(ValueSet values) =>
        Json.TryRead<LevelsStateToJson>(values.Get(Record, ""), out var levels) ? levels.GetLevelStars(3) : -1;

    private static LevelsStateToJson StarsOnLevel3(int stars)
    {
        var levels = new LevelsStateToJson();
        levels.ChageLevelStars(3, (uint)stars);
        return levels;
    }

    /// <summary>Writes the files, and the mirrors when given, and starts a new engine on them.</summary>
    private void Arrange(
        Dictionary<string, object>? save,
        Dictionary<string, object> backup,
        (int Levels, int Coins)? mirrors = null,
        byte[]? torn = null
    )
    {
        // Gives SaveStore and Preferences an engine on this test's folder before anything is
        // written.
        PowerOn();
        Put(SaveStore.BackupPath, backup);
        if (save is not null)
            Put(SaveStore.FilePath, save);
        else
            SaveStore.Delete();
        if (torn is not null)
            File.WriteAllBytes(SaveStore.FilePath, torn);
        if (mirrors is { } mirrored)
        {
            Preferences.SetInt(Levels, mirrored.Levels);
            Preferences.SetInt(Coins, mirrored.Coins);
            // Must precede the restart below, which keeps only what is on disk.
            Preferences.Save();
        }
        // Drops the values that Put left in memory, so the test sees only the files.
        PowerOn();
    }

    private static void Put(string file, Dictionary<string, object> values)
    {
        // Without this, keys of the file put before, or loaded at the start, would slip into this
        // one.
        SaveStore.Clear();
        foreach (var (key, value) in values)
            SaveStore.Set(key, value);
        SaveStore.WriteFile(file, SaveStore.ReadBytes());
    }

    private void WritePreferences(PreferencesFile kind)
    {
        var path = Path.Combine(App.DataPath, "preferences.dat");
        switch (kind)
        {
            case PreferencesFile.Missing:
                File.Delete(path);
                break;
            case PreferencesFile.Truncated:
                // A whole file has to be on disk first, so that cutting its last five bytes leaves
                // a broken version of mirrors that agreed with the backup.
                WriteMirrors(coins: 80, levels: 8);
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..^5]);
                break;
            case PreferencesFile.Garbage:
                File.WriteAllText(path, "no preferences here");
                break;
            case PreferencesFile.AnotherPlayersWithoutLevels:
                WriteMirrors(coins: 200, levels: null);
                break;
            case PreferencesFile.AnotherPlayersAtLevel2:
                WriteMirrors(coins: 10, levels: 2);
                break;
        }
        // Makes the engine read the file just changed in place of the preferences it holds in
        // memory.
        PowerOn();

        void WriteMirrors(int coins, int? levels)
        {
            Preferences.Clear();
            Preferences.SetInt(Coins, coins);
            // Null leaves the key out, which is a different case from a stored 0.
            if (levels is { } count)
                Preferences.SetInt(Levels, count);
            Preferences.Save();
        }
    }
}
