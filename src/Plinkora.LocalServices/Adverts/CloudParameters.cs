using System.Text.Json;

namespace Plinkora.LocalServices.Adverts;

/// <summary>Reads the package's file of cloud parameters: one JSON object with a record for each placement.</summary>
internal static class CloudParameters
{
    private const string FileName = "cloud-parameters.json";

    /// <summary>Bytes; far more than a record for every placement takes.</summary>
    private const int LargestFile = 64 * 1024;

    public static Dictionary<string, string> Read()
    {
        var path = Path.Combine(App.PackagePath, FileName);
        try
        {
            var text = GameEngine.Current.Devices.Files.ReadText(path, LargestFile);
            if (Json.TryRead<Dictionary<string, JsonElement>>(text, out var records))
                return records.ToDictionary(record => record.Key, record => Json.Write(record.Value));
            Log.Warning($"{path} is ignored: it must be one JSON object.");
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            Log.Warning($"{path} is ignored: {error.Message}");
        }
        return [];
    }
}
