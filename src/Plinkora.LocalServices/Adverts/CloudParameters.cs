using System.Text.Json;

namespace Plinkora.LocalServices.Adverts;

/// <summary>Reads the package's file of cloud parameters: one JSON object with a record for each placement.</summary>
internal static class CloudParameters
{
    private const string FileName = "cloud-parameters.json";

    public static Dictionary<string, string> Read()
    {
        var path = Path.Combine(App.PackagePath, FileName);
        try
        {
            if (Json.TryRead<Dictionary<string, JsonElement>>(File.ReadAllText(path), out var records))
                return records.ToDictionary(record => record.Key, record => Json.Write(record.Value));
            Log.Warning($"{path} is ignored: it must be one JSON object.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} is ignored: {error.Message}");
        }
        return [];
    }
}
