/*
 * Takes the game's files away, leaves half-written drafts beside them, or puts something else in
 * the save's place, and checks that the next start has lost nothing. Each test plays a first game
 * to get a data folder, notes the standing, does the harm, and launches again on the same folder.
 * The standing must match and no data error panel may be due. The games run one after another,
 * each disposed before the next is launched.
 */
using Plinkora.LocalServices;
using Plinkora.Screens.Common;
using Plinkora.Tests.Accounts;

namespace Plinkora.Tests.Data;

/// <summary>The game's files, or its whole data folder, removed by a hand while the game runs.</summary>
public sealed class LostFilesTests : AccountTest
{
    private static readonly string[] Files = ["save.dat", "save.dat.bak", "preferences.dat", "device.key"];

    public enum Loss
    {
        TheFiles,
        /// <summary>
        /// Also takes what the list of files leaves out, such as the accounts folder, and the
        /// directory itself has to be made again.
        /// </summary>
        TheFolder,
    }

    public enum Afterwards
    {
        Quit,

        /// <summary>A change is saved, and then the power goes.</summary>
        SaveAndPowerCut,
    }

    [Theory]
    [InlineData(Loss.TheFiles, Afterwards.Quit)]
    [InlineData(Loss.TheFiles, Afterwards.SaveAndPowerCut)]
    [InlineData(Loss.TheFolder, Afterwards.Quit)]
    [InlineData(Loss.TheFolder, Afterwards.SaveAndPowerCut)]
    public void What_the_game_holds_is_written_again_and_the_next_start_goes_on_from_it(
        Loss loss,
        Afterwards afterwards
    )
    {
        var folder = Folder("computer");
        using (var first = Launch())
        {
            Bind(first, 5, First);
            first.Engine.Quit();
        }
        Standing standing;
        string token;

        // Its start makes the backup, and reads the key of the sign-in token.
        using (var game = Launch())
        {
            // Taken before the loss, so that it is what the game holds in memory and not what it
            // could read back.
            standing = StandingOf(game);
            token = MM.Archive().GetOstrelFBToken();
            Assert.NotEmpty(token);
            if (loss == Loss.TheFolder)
                Directory.Delete(folder, recursive: true);
            else
                Array.ForEach(Files, file => File.Delete(Path.Combine(folder, file)));

            if (afterwards == Afterwards.Quit)
                game.Engine.Quit();
            else
            {
                // One step after the change is enough for the save to be written. Leaving the
                // block without Engine.Quit stands for the power cut.
                MM.Archive().AddCurrency(1);
                game.Step();
                standing = standing with { Diamonds = standing.Diamonds + 1 };
            }
            // Checked while this game is still in scope, so it is this game that must have put the
            // files back, not the next start.
            Assert.All(Files, file => Assert.True(File.Exists(Path.Combine(folder, file)), file));
        }

        using var next = Launch();
        Assert.Equal(standing, StandingOf(next));
        Assert.Equal(token, MM.Archive().GetOstrelFBToken());
        Assert.False(K.UIModule().IsPanelWillOpened<MDataErrorPanel>());
    }

    [Fact]
    public void The_drafts_that_a_crash_left_are_gone_after_the_next_start_and_the_save_loads_whole()
    {
        var folder = Folder("computer");
        Standing standing;
        using (var first = Launch())
        {
            standing = Bind(first, 5, First);
            first.Engine.Quit();
        }
        var download = Path.GetFileNameWithoutExtension(ServerPathOf(First)) + ".tmp";
        string[] drafts = [.. Files, Path.Combine(LocalServiceSet.AccountsFolder, ServerPathOf(First)), download];
        // These end in .new too, but none is the name of a game file plus .new, so the clean-up
        // must leave them alone.
        string[] strangers =
        [
            "notes.new",
            "save.dat.old.new",
            Path.Combine(LocalServiceSet.AccountsFolder, Path.GetDirectoryName(ServerPathOf(First))!, "notes.es3.new"),
        ];
        foreach (var name in drafts.Select(draft => draft + ".new").Concat(strangers))
            File.WriteAllText(Path.Combine(folder, name), "cut off by a crash");

        using var next = Launch();
        Assert.Equal(standing, StandingOf(next));
        Assert.NotEmpty(MM.Archive().GetOstrelFBToken());
        Assert.False(K.UIModule().IsPanelWillOpened<MDataErrorPanel>());
        // One comparison proves both halves: a draft left over or a stranger removed would change
        // the list. Both sides are sorted because the order of GetFiles is not guaranteed.
        Assert.Equal(
            strangers.Select(name => Path.Combine(folder, name)).Order(StringComparer.Ordinal),
            Directory.GetFiles(folder, "*.new", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        );
    }

    public static TheoryData<Impostor> Impostors() => new(Enum.GetValues<Impostor>());

    /// <summary>What a hand puts in the save's place while the game runs gives way at the end, as it does at every save.</summary>
    [Theory]
    [MemberData(nameof(Impostors))]
    public void What_stands_in_the_save_s_place_gives_way_to_the_save_at_quit(Impostor impostor)
    {
        var folder = Folder("computer");
        var save = Path.Combine(folder, "save.dat");
        var elsewhere = Path.Combine(folder, "someone-elses");
        // Gives an impostor that points elsewhere a target. If the save were written through it,
        // this text would be overwritten.
        File.WriteAllText(elsewhere, "theirs");
        using (var first = Launch())
            Advance(first, 4);
        Standing standing;
        using (var game = Launch())
        {
            standing = StandingOf(game);
            File.Delete(save);
            // The impostor stays planted until Quit has returned, so the save has to be written
            // while it is in the way.
            using (impostor.Plant(save, elsewhere))
                game.Engine.Quit();
            // The full name is needed because the method Impostors above hides the class of that
            // name.
            Assert.True(Kavrin.Testing.Impostors.IsPlainFile(save));
        }
        Assert.Equal("theirs", File.ReadAllText(elsewhere));

        using var next = Launch();
        Assert.Equal(standing, StandingOf(next));
        Assert.False(K.UIModule().IsPanelWillOpened<MDataErrorPanel>());
    }
}
