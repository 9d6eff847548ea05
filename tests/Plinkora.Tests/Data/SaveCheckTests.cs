/*
 * Runs the three archive check strategies (at opening, after a restart and after a level) over
 * combinations of save, backup and mirrors, and compares the code each returns with what it leaves
 * on disk. Arrange writes the two files through Put and sets the mirrors in Preferences. The
 * strategy then runs, and Contents or a started archive shows the result. Every file carries an
 * "origin" value of its own, which shows which file a repaired save was built from.
 */
using Plinkora.Data.Checks;
using static Plinkora.Tests.Data.SaveCheckTests.State;

namespace Plinkora.Tests.Data;

public class SaveCheckTests : DataTest
{
    private const string Coins = nameof(MTag.CoinsNumber);
    private const string Levels = nameof(MTag.UnlockStageCount);

    private static readonly PLKCoreDataAccess Keys = new();

    /// <summary>A readable file's value is its number of levels, and it holds ten coins for each.</summary>
    public enum State
    {
        Unreadable = -1,
        Missing = 0,
        Reset = 1,
        Older = 3,
        /// <summary>
        /// Fewer levels than the mirrors but more coins (50 against 45), while Older is behind in
        /// both (30 coins). The pair shows that levels and coins are judged separately.
        /// </summary>
        Stale = 5,
        Sound = 8,
    }

    // The mirrors hold 8 levels and 45 coins. "Kept" is the file that the rest of the save comes from.
    [Theory]
    [InlineData(Sound, Missing, 0, 80, Sound)]
    [InlineData(Sound, Unreadable, 0, 80, Sound)]
    [InlineData(Sound, Stale, 0, 80, Sound)]
    [InlineData(Reset, Sound, 1, 80, Sound)]
    [InlineData(Reset, Stale, 1, 50, Stale)]
    [InlineData(Reset, Missing, 2, 45, Reset)]
    [InlineData(Reset, Unreadable, 2, 45, Reset)]
    [InlineData(Stale, Sound, 3, 80, Sound)]
    [InlineData(Stale, Older, 3, 50, Stale)]
    [InlineData(Stale, Missing, 3, 50, Stale)]
    [InlineData(Stale, Unreadable, 3, 50, Stale)]
    [InlineData(Unreadable, Sound, 4, 80, Sound)]
    [InlineData(Unreadable, Older, 4, 45, Older)]
    [InlineData(Unreadable, Missing, 4, 45, Missing)]
    [InlineData(Unreadable, Unreadable, 4, 45, Missing)]
    [InlineData(Missing, Sound, 6, 80, Sound)]
    [InlineData(Missing, Older, 6, 45, Older)]
    [InlineData(Missing, Missing, 6, 45, Missing)]
    [InlineData(Missing, Unreadable, 6, 45, Missing)]
    public void With_mirrors_start_up_ends_on_a_sound_save_and_backup(
        State save,
        State backup,
        int code,
        int coins,
        State kept
    )
    {
        Arrange(save, backup, mirrors: true);

        Assert.Equal(code, new MArchiveOpenCheckStrategy(Keys).CheckAndBackupArchiveData());

        // Both files must end up alike, with the mirrors' 8 levels and the larger number of coins.
        // Unreadable with Older, for example, starts from 3 levels and 30 coins and ends as 8 and
        // 45 with origin Older. Origin Missing means that the mirrors alone supplied the values.
        Assert.All([SaveStore.FilePath, SaveStore.BackupPath], file => Assert.Equal((8, coins, kept), Contents(file)));
    }

    /// <summary>
    /// With nothing to compare against, a readable save stands even when the backup is ahead: Stale
    /// with Sound stays at 5 levels.
    /// </summary>
    [Theory]
    [InlineData(Sound, Stale, 0, 8)]
    [InlineData(Stale, Sound, 0, 5)]
    [InlineData(Unreadable, Stale, 4, 5)]
    [InlineData(Unreadable, Missing, 5, 1)]
    [InlineData(Unreadable, Unreadable, 5, 1)]
    [InlineData(Missing, Missing, 0, 1)]
    public void Without_mirrors_only_an_unreadable_save_is_repaired(State save, State backup, int code, int levels)
    {
        Arrange(save, backup, mirrors: false);

        Assert.Equal(code, new MArchiveOpenCheckStrategy(Keys).CheckAndBackupArchiveData());

        // Looked at before Start, to see what the check itself left. One level is a fresh game,
        // and there no save file may remain.
        Assert.Equal(levels > 1, SaveStore.Exists());
        Start();
        Assert.Equal(levels, Archive.UnlockedStageCount);
    }

    [Fact]
    public void A_disk_that_fails_at_any_step_of_any_repair_still_lets_the_game_start_with_its_levels_and_coins()
    {
        var states = Enum.GetValues<State>();
        // Pairs each state with each state, 36 in all, and each pair is run with 0 to 5 changes
        // allowed before the disk fails.
        foreach (var (save, backup) in states.SelectMany(_ => states, (save, backup) => (save, backup)))
        {
            for (var steps = 0; steps < 6; steps++)
            {
                Arrange(save, backup, mirrors: true);
                Disk.ChangesLeft = steps;
                new MArchiveOpenCheckStrategy(Keys).CheckAndBackupArchiveData();

                // Built while the disk may still be failing, as it would be for a player.
                var archive = new MArchiveModule();
                Assert.Equal(8, archive.UnlockedStageCount);
                // Adding nothing returns the total. It is 45 if only the mirrors' coins survived
                // and at most 80, the coins of a sound file.
                Assert.InRange(archive.AddCurrency(0), 45, 80);
                // Lifted again so that the next Arrange can write its files.
                Disk.ChangesLeft = int.MaxValue;
            }
        }
    }

    /// <summary>
    /// Here the mirrors do not raise a readable save: Older keeps its 3 levels and 30 coins
    /// although they say 8 and 45. They count only once the save is unusable.
    /// </summary>
    [Theory]
    [InlineData(Older, Sound, 0, 3, 30)]
    [InlineData(Unreadable, Sound, 12, 8, 80)]
    [InlineData(Missing, Sound, 12, 8, 80)]
    [InlineData(Unreadable, Missing, 12, 8, 45)]
    public void After_a_switch_the_new_save_rules_unless_it_is_unusable(
        State save,
        State backup,
        int code,
        int levels,
        int coins
    )
    {
        Arrange(save, backup, mirrors: true);

        Assert.Equal(code, new MArchiveRestartCheckStrategy(Keys).CheckAndBackupArchiveData());

        Host.Step();
        Start();
        Assert.Equal((levels, coins), (Archive.UnlockedStageCount, Archive.GetCurrency()));
    }

    /// <summary>
    /// The backup starts as Stale, so Sound in the last column means that it was replaced. Each
    /// reason for not replacing it has its own code.
    /// </summary>
    [Theory]
    [InlineData(Sound, false, 0, Sound)]
    [InlineData(Sound, true, 21, Stale)]
    [InlineData(Missing, false, 22, Stale)]
    [InlineData(Unreadable, false, 23, Stale)]
    public void After_a_level_only_a_sound_save_replaces_the_backup(State save, bool diskFull, int code, State backup)
    {
        Arrange(save, Stale, mirrors: true);
        Disk.ChangesLeft = diskFull ? 0 : int.MaxValue;

        Assert.Equal(code, new MArchiveGaimgCheckStrategy(Keys).CheckAndBackupArchiveData());

        Assert.Equal(backup, Contents(SaveStore.BackupPath).Origin);
    }

    private static (int Levels, int Coins, State Origin) Contents(string file)
    {
        // The defaults of 0 make a missing file read as no levels, no coins and origin Missing.
        var values = SaveStore.ReadFile(file);
        return (values.Get(Levels, 0), values.Get(Coins, 0), (State)values.Get("origin", 0));
    }

    private static void Put(string file, State state)
    {
        SaveStore.Clear();
        SaveStore.Set(nameof(MTag.StageAllMessageJson), Json.Write(new LevelsStateToJson()));
        SaveStore.Set(Levels, (int)state);
        SaveStore.Set(Coins, 10 * (int)state);
        SaveStore.Set("origin", (int)state);
        var bytes = SaveStore.ReadBytes();
        if (state == Missing)
            SaveStore.DeleteFile(file);
        else
            SaveStore.WriteFile(file, state == Unreadable ? bytes[..^1] : bytes);
    }

    private void Arrange(State save, State backup, bool mirrors)
    {
        PowerOn();
        if (mirrors)
        {
            Preferences.SetInt(Levels, 8);
            Preferences.SetInt(Coins, 45);
        }
        Put(SaveStore.BackupPath, backup);
        Put(SaveStore.FilePath, save);
        // Put has left its own values in SaveStore, so the power comes on again before the check
        // runs on the files.
        PowerOn();
    }
}
