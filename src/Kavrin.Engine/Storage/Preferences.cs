namespace Kavrin.Engine.Storage;

/// <summary>Small values of this computer, kept apart from the save. Reading never fails: it gives the fallback.</summary>
public static class Preferences
{
    private static readonly Slot<ValueFile> Opened = new(Open);

    public static bool Has(string key) => Opened.Value.Values.Has(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetInt(string key, int value) => Opened.Value.Set(key, value);

    public static void SetFloat(string key, float value) => Opened.Value.Set(key, value);

    public static void SetString(string key, string value) => Opened.Value.Set(key, value);

    public static void Delete(string key) => Opened.Value.Remove(key);

    public static void Clear() => Opened.Value.Clear();

    /// <summary>Writes now what the end of the frame would write anyway, and tells whether the disk took it.</summary>
    public static bool Save() => DataFolder.Current.Flush();

    private static T Get<T>(string key, T fallback) => Opened.Value.Values.Find(key) is T value ? value : fallback;

    private static ValueFile Open()
    {
        var file = DataFolder.Current.Preferences;
        try
        {
            _ = file.Values;
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            Log.Warning($"The preferences cannot be read and start afresh: {error.Message}");
            file.Clear();
        }
        return file;
    }
}
