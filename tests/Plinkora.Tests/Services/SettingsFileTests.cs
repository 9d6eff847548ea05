namespace Plinkora.Tests.Services;

/// <summary>The settings that the package ships.</summary>
public sealed class SettingsFileTests
{
    [Fact]
    public void Every_shipped_setting_is_read_by_the_game_or_its_services()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Plinkora.slnx")))
            root = root.Parent!;
        var file = File.ReadAllText(Path.Combine(root.FullName, "content", Settings.FileName));
        Assert.True(Json.TryRead<Dictionary<string, string>>(file, out var settings));
        var code = string.Join(
            '\n',
            Directory
                .EnumerateFiles(Path.Combine(root.FullName, "src"), "*.cs", SearchOption.AllDirectories)
                .Select(File.ReadAllText)
        );

        Assert.All(settings.Keys, key => Assert.Contains($"\"{key}\"", code, StringComparison.Ordinal));
    }
}
