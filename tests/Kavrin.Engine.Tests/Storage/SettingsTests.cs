/*
 * Writes one settings file into the package folder and one into the data folder, then checks which
 * value wins for each key and how many warnings are logged.
 */
using System.Text;

namespace Kavrin.Engine.Tests.Storage;

public class SettingsTests
{
    [Theory]
    [InlineData("""{ "server": "mine" }""", "mine", 0)]
    [InlineData("""{ "server": """, "packed", 1)]
    [InlineData("\uFEFF{ \"server\": \"mine\" }", "mine", 0)]
    public void The_data_folder_overrides_the_package_key_by_key(string own, string server, int warnings)
    {
        // Both files have the same name, so the package gets a folder of its own.
        using var host = new HeadlessHost(
            new() { Customize = devices => devices with { PackagePath = Path.Combine(devices.DataPath, "package") } }
        );
        Directory.CreateDirectory(App.PackagePath);
        // Saved as some editors save it, with a byte-order mark.
        File.WriteAllText(
            Path.Combine(App.PackagePath, Settings.FileName),
            """{ "server": "packed", "mail": "us" }""",
            new UTF8Encoding(encoderShouldEmitUTF8Identifier: true)
        );
        File.WriteAllText(Path.Combine(App.DataPath, Settings.FileName), own);

        // "mail" is in the package alone, so "us" shows that keys are merged one by one; an
        // unknown key gives an empty string.
        Assert.Equal((server, "us", ""), (Settings.Get("server"), Settings.Get("mail"), Settings.Get("other")));
        Assert.Equal(warnings, host.Log.Warnings.Count());
    }
}
