using Plinkora.Screens.Common;
using Plinkora.Tests.Accounts;
using Plinkora.Tools.Driving;
using Xunit.Abstractions;

namespace Plinkora.Tests.Data;

/// <summary>
/// Damages each file that holds the player's progress, in every way a disk or a hand can, and starts the game twice
/// on it. Every start must end on the old progress or the new, and tell the player wherever it is not the new.
/// </summary>
public sealed class SaveDamageRun(ITestOutputHelper output) : AccountTest
{
    /// <summary>The save, its backup, the mirrors, the account's copy on the local server, and the key of the token.</summary>
    private static readonly string[] Files =
    [
        "save.dat",
        "save.dat.bak",
        "preferences.dat",
        Path.Combine("accounts", ServerPathOf(First)),
        "device.key",
    ];

    private enum Outcome
    {
        New,
        NewAndTold,
        OldAndTold,
        Lost,

        /// <summary>Told, with quitting as the only way on.</summary>
        Stopped,
        Crashed,
    }

    [Fact]
    public void Every_damaged_file_ends_on_the_old_or_the_new_progress_and_the_old_is_always_told()
    {
        var (baseline, old, latest) = MakeBaseline();
        Assert.True(AtLeast(latest, old) && !IsSame(latest, old));
        Assert.All(Files, file => Assert.True(File.Exists(Path.Combine(baseline, file)), file));
        var cases = Files
            .SelectMany(
                _ => Enum.GetValues<FileDamage>().Except([FileDamage.Swapped]),
                (file, damage) => ($"{damage} {file}", Apply(file, damage))
            )
            .Concat(
                Files.SelectMany(
                    (first, i) => Files.Skip(i + 1),
                    (first, second) => ($"swapped {first} and {second}", Swap(first, second))
                )
            )
            .Concat(
                // A lost save in front of mirrors that say nothing true.
                new[] { FileDamage.Truncated, FileDamage.FlippedByte, FileDamage.Deleted }.Select(damage =>
                    (
                        $"deleted {Files[0]} and {damage} {Files[2]}",
                        Both(Apply(Files[0], FileDamage.Deleted), Apply(Files[2], damage))
                    )
                )
            )
            .ToList();

        var results = cases
            .Select(each => (Name: each.Item1, Outcomes: Run(baseline, each.Item2, old, latest)))
            .ToList();

        foreach (var (name, outcomes) in results)
            output.WriteLine($"{name}: {string.Join(", then ", outcomes)}");
        var tally = results.SelectMany(result => result.Outcomes).CountBy(outcome => outcome);
        output.WriteLine($"{cases.Count} cases, two starts each: {string.Join(", ", tally)}");
        Assert.DoesNotContain(results, result => result.Outcomes.Any(outcome => outcome > Outcome.OldAndTold));
    }

    /// <summary>A folder whose backup holds level 3 and whose save and preferences hold level 5.</summary>
    private (string Folder, Standing Old, Standing New) MakeBaseline()
    {
        using (var game = Launch("baseline"))
            Bind(game, level: 3, First);
        using var again = Launch("baseline");
        var old = StandingOf(again);
        var backup = Path.Combine(Folder("baseline"), "save.dat.bak");
        var oldBackup = File.ReadAllBytes(backup);
        var latest = Advance(again, level: 5);
        again.Engine.Quit();

        // The backup keeps up with the save as it goes on; this one is left behind, as when it could not be written.
        File.WriteAllBytes(backup, oldBackup);
        return (Folder("baseline"), old, latest);
    }

    /// <summary>The first start must tell of anything short of the new; the second must lose nothing of the first's.</summary>
    private List<Outcome> Run(string baseline, Action<string, FaultyFiles> damage, Standing old, Standing latest)
    {
        var folder = Folder(Path.GetRandomFileName());
        CopyFolder(baseline, folder);
        var disk = new FaultyFiles();
        damage(folder, disk);

        var (first, kept) = Start(folder, disk, old, latest, mustTell: true);
        var (second, _) = Start(folder, disk, kept ?? latest, latest, mustTell: false);
        return [first, second];
    }

    private static (Outcome, Standing?) Start(
        string folder,
        FaultyFiles disk,
        Standing floor,
        Standing latest,
        bool mustTell
    )
    {
        try
        {
            using var game = HeadlessGame.Launch(
                new HeadlessOptions { DataPath = folder, Customize = devices => devices with { Files = disk } }
            );
            var standing = StandingOf(game);
            var isTold = K.UIModule().IsPanelWillOpened<MDataErrorPanel>();
            if (isTold && IsQuitOnly(game))
                return (Outcome.Stopped, standing);
            game.Engine.Quit();
            if (IsSame(standing, latest))
                return (isTold ? Outcome.NewAndTold : Outcome.New, standing);
            return (AtLeast(standing, floor) && (isTold || !mustTell) ? Outcome.OldAndTold : Outcome.Lost, standing);
        }
        catch (Exception error) when (error is not Xunit.Sdk.XunitException)
        {
            return (Outcome.Crashed, null);
        }
    }

    private static bool IsQuitOnly(HeadlessGame game) =>
        game.WaitFor<MDataErrorPanel, MDataErrorPanelView>().right_text.Text
        == KTools.GetLanguageText(TextKeys.SaveErrorQuit);

    private static Action<string, FaultyFiles> Both(
        Action<string, FaultyFiles> first,
        Action<string, FaultyFiles> second
    ) =>
        (folder, disk) =>
        {
            first(folder, disk);
            second(folder, disk);
        };

    private static bool IsSame(Standing a, Standing b) => AtLeast(a, b) && AtLeast(b, a);

    private static bool AtLeast(Standing a, Standing b) =>
        a.Level >= b.Level && a.Stars >= b.Stars && a.Skins >= b.Skins && a.Diamonds >= b.Diamonds;

    // Tests run as root, whom file permissions do not stop, so a read-only file is one that the disk refuses to write.
    private static Action<string, FaultyFiles> Apply(string file, FileDamage damage) =>
        (folder, disk) =>
        {
            var path = Path.Combine(folder, file);
            if (damage == FileDamage.ReadOnly)
                disk.ReadOnly.Add(Path.GetFullPath(path));
            else
                damage.Spoil(path, partner: path);
        };

    private static Action<string, FaultyFiles> Swap(string first, string second) =>
        (folder, _) => FileDamage.Swapped.Spoil(Path.Combine(folder, first), Path.Combine(folder, second));

    internal static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
