/*
 * Checks that a launch from a damaged package shows one error, exits with code 1 and leaves the
 * save as it was. The tests hand a damaging action to AssertGivesUp, which launches from the sound
 * package to get a save, then damages a copy of the package and launches from that. Both launches
 * share one data folder under a temporary root, which Dispose deletes.
 */
using Kavrin.Engine.Hosting.Headless;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Launch;

public sealed class DamagedContentTests : IDisposable
{
    private const string Bundles = "android/bundle_resources";
    private const string Manifest = "bundle_resources";

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("plinkora-damaged-");

    public void Dispose() => _root.Delete(recursive: true);

    [Theory]
    [InlineData($"{Bundles}/{Manifest}")]
    [InlineData($"{Bundles}/assets/kxlsxassets/levelinfo.asset")]
    [InlineData($"{BuiltIn.Folder}/{KEmptySceneBatchLoader.ScenePath}")]
    [InlineData($"{BuiltIn.Folder}/{PlinkoraGame.FirstScene}")]
    public void A_damaged_file_that_the_launch_needs_ends_the_game_with_the_save_untouched(string file) =>
        AssertGivesUp(package => File.WriteAllText(Path.Combine(package, file), "damaged"));

    [Fact]
    public void A_manifest_that_lists_no_tables_ends_the_game_likewise() =>
        AssertGivesUp(package => PackageWriter.Write(Path.Combine(package, Bundles), Manifest, []));

    private void AssertGivesUp(Action<string> damage)
    {
        var options = new HeadlessOptions { DataPath = _root.CreateSubdirectory("data").FullName };
        string savePath;
        using (var sound = HeadlessGame.Launch(options))
        {
            savePath = SaveStore.FilePath;
            sound.Engine.Quit();
        }
        var save = File.ReadAllBytes(savePath);
        var package = Path.Combine(_root.FullName, "package");
        // The damage goes to a copy, because the path in the options is the package that other
        // tests launch from too.
        KTools.CopyDirectory(options.PackagePath, package);
        damage(package);

        // A day later, when a launch that went on would have gifts to store.
        using var game = new HeadlessGame(
            options with
            {
                PackagePath = package,
                StartTime = options.StartTime.AddDays(1),
            }
        );
        game.StepUntil(() => game.Engine.ExitCode is not null);
        // Quitting before the assertions means that whatever a quit writes is already in the file
        // when the save is compared.
        game.Engine.Quit();

        Assert.Equal(1, game.Engine.ExitCode);
        Assert.Contains("missing or damaged", Assert.Single(game.Platform.ErrorsShown));
        Assert.Equal(save, File.ReadAllBytes(savePath));
    }
}
