namespace Kavrin.Engine.Storage;

/// <summary>
/// Addresses and keys of one deployment, from the package's settings.json. A file of that name in the data folder
/// overrides it key by key.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    /// <summary>Far more than a deployment's addresses and keys take.</summary>
    private const int LargestFile = 64 * 1024;

    private static readonly Slot<Dictionary<string, string?>> Values = new(Load);

    /// <summary>The setting's text; empty when it is not set.</summary>
    public static string Get(string key) => Values.Value.GetValueOrDefault(key) ?? "";

    private static Dictionary<string, string?> Load()
    {
        var values = Read(App.PackagePath);
        foreach (var (key, value) in Read(App.DataPath))
            values[key] = value;
        return values;
    }

    private static Dictionary<string, string?> Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var files = DataFolder.Current.Files;
            if (!files.Exists(path))
                return [];
            var text = files.ReadText(path, LargestFile);
            if (Json.TryRead<Dictionary<string, string?>>(text, out var values))
                return values;
            Log.Warning($"{path} is ignored: it must be one JSON object whose values are texts.");
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            Log.Warning($"{path} is ignored: {error.Message}");
        }
        return [];
    }
}
