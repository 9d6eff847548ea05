using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Kavrin.Engine.Storage;

/// <summary>
/// The save file: values of type bool, int, float, string, DateTime, int[], Dictionary&lt;int, int&gt; and
/// Dictionary&lt;string, int[]&gt; by key. The writes of one frame reach the disk together at its end, or before a
/// whole-file operation. Reading or changing a damaged file throws <see cref="InvalidDataException"/>.
/// Other files are named relative to the save's folder.
/// </summary>
public static partial class SaveStore
{
    public static string FilePath => Save.Path;

    public static string BackupPath => DataFolder.Current.BackupPath;

    /// <summary>Bytes: a longer file is no save of this game, wherever it comes from.</summary>
    public const int LargestFile = ValueFile.LargestFile;

    /// <summary>How many damaged saves are kept aside, the newest; older ones make way.</summary>
    public const int DamagedKept = 3;

    private const string DamagedMark = ".unreadable-";

    /// <summary>
    /// What follows the mark: the date it was moved aside, then its turn among them, which no clock sets back and
    /// which keeps two of the same second apart. Those kept before turns were counted have none, and come first.
    /// </summary>
    [GeneratedRegex(@"\A(?<date>\d{8}-\d{6})(-(?<turn>\d+))?\z")]
    private static partial Regex DamagedName { get; }

    private static ValueFile Save => DataFolder.Current.Save;

    private static IFiles Files => DataFolder.Current.Files;

    /// <summary>The values of the save as the game sees them, with this frame's changes.</summary>
    /// <exception cref="InvalidDataException">The file on the disk is damaged.</exception>
    public static ValueSet Contents => Save.Values;

    public static bool Has(string key) => Save.Values.Has(key);

    public static T Get<T>(string key, T fallback) => Save.Values.Get(key, fallback);

    public static void Set<T>(string key, T value)
        where T : notnull => Save.Set(key, value);

    /// <summary>Starts an empty save, which replaces the old one together with the rest of this frame's writes.</summary>
    public static void Clear() => Save.Clear();

    /// <summary>Whether there is a save, if only one that still waits for room on the disk.</summary>
    public static bool Exists() => FileExists(FilePath) || Save.IsDirty;

    public static void Delete() => DeleteFile(FilePath);

    /// <summary>The save file as it stands on the disk, with every change in it; nothing when there is no file.</summary>
    public static byte[] ReadBytes()
    {
        WriteSave();
        return FileExists(FilePath) ? Files.Read(FilePath, ValueFile.LargestFile) : [];
    }

    /// <summary>
    /// Whether the disk takes the save now: what waits is written, or else the save is written again as it stands.
    /// The frame's own writing only logs a failure, and tries again later.
    /// </summary>
    public static bool TryWrite()
    {
        try
        {
            if (Save.IsDirty)
                WriteSave();
            else
            {
                Files.WriteWhole(FilePath, Save.Values.ToBytes());
                DataFolder.Current.Flush(thorough: true);
            }
            return true;
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            Log.Error($"The save cannot be written: {error.Message}");
            return false;
        }
    }

    /// <summary>Copies the save over its backup. A damaged save is refused, so that it never costs a sound backup.</summary>
    public static void Backup()
    {
        var bytes = ReadBytes();
        ValueSet.FromBytes(bytes);
        DataFolder.Current.Backup.Write(bytes);
    }

    /// <summary>
    /// Uses up the backup as the new save; false, with nothing changed, when there is no readable one. When the disk
    /// refuses to move it, the game goes on with its values, which the frame's writing then tries to store, and the
    /// backup stays as it is.
    /// </summary>
    public static bool RestoreBackup()
    {
        if (!IsReadable(BackupPath))
            return false;
        try
        {
            ReplaceWith(BackupPath);
            DataFolder.Current.Backup.Forget();
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            Log.Error($"The backup cannot take the save's place, and is used from memory: {error.Message}");
            Save.Take(ReadFile(BackupPath));
        }
        return true;
    }

    /// <summary>Moves a file into the save's place in one step.</summary>
    public static void ReplaceWith(string file)
    {
        Files.Move(Locate(file), FilePath);
        Save.Forget();
    }

    /// <summary>The values that a file holds on the disk now.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, or longer than any save.</exception>
    public static ValueSet ReadFile(string file)
    {
        var path = Locate(file);
        var bytes = Files.Read(path, ValueFile.LargestFile);
        var values = ValueSet.FromBytes(bytes);

        // A backup that the game has seen is one that it can write again, even one it did not make.
        if (path == BackupPath)
            DataFolder.Current.Backup.Hold(bytes);
        return values;
    }

    /// <summary>Whether the file exists and is an undamaged save.</summary>
    public static bool IsReadable(string file) => TryReadFile(file, out _);

    /// <summary>The values that a file holds on the disk now; false when it is missing or damaged.</summary>
    public static bool TryReadFile(string file, [NotNullWhen(true)] out ValueSet? values)
    {
        try
        {
            values = ReadFile(file);
            return true;
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            values = null;
            return false;
        }
    }

    public static bool FileExists(string file) => Files.Exists(Locate(file));

    /// <summary>Copies a file byte for byte, damaged or not, unless it is longer than any save.</summary>
    public static void CopyFile(string from, string to) =>
        WriteFile(to, Files.Read(Locate(from), ValueFile.LargestFile));

    /// <summary>
    /// Moves the damaged save, however large, out of the way under a dated name, for whoever can mend it; of those
    /// only the newest few stay, and always the one just moved. An older one that the disk keeps is only logged: the
    /// save has been moved all the same.
    /// </summary>
    public static void SetAsideDamaged()
    {
        var older = DamagedSaves();
        var turn = older.Count == 0 ? 1 : older[^1].Turn + 1;
        var date = Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        Files.Move(Locate(FilePath), $"{FilePath}{DamagedMark}{date}-{turn}");
        Save.Forget();
        foreach (var (file, _, _) in older.SkipLast(DamagedKept - 1))
            Files.TryDelete(file, "An older damaged save could not make way.");
    }

    /// <summary>The damaged saves kept aside, oldest first; other files that merely look alike are left alone.</summary>
    private static List<(string File, BigInteger Turn, string Date)> DamagedSaves()
    {
        var prefix = Path.GetFileName(FilePath) + DamagedMark;
        return Files
            .List(App.DataPath)
            .Where(file => Path.GetFileName(file).StartsWith(prefix, StringComparison.Ordinal))
            .Select(file => (File: file, Name: DamagedName.Match(Path.GetFileName(file)[prefix.Length..])))
            .Where(each => each.Name.Success)
            .Select(each =>
                (
                    each.File,
                    Turn: each.Name.Groups["turn"] is { Success: true } turn
                        ? BigInteger.Parse(turn.Value, CultureInfo.InvariantCulture)
                        : BigInteger.Zero,
                    Date: each.Name.Groups["date"].Value
                )
            )
            .OrderBy(each => each.Turn)
            .ThenBy(each => each.Date, StringComparer.Ordinal)
            .ToList();
    }

    public static void WriteFile(string file, byte[] bytes) => Change(file, path => Files.WriteWhole(path, bytes));

    public static void DeleteFile(string file) => Change(file, Files.Delete);

    /// <summary>Deletes a file that would only take room: false when the disk keeps it, which is logged as the warning.</summary>
    public static bool TryDeleteFile(string file, string warning)
    {
        var path = Locate(file);
        if (!Files.TryDelete(path, warning))
            return false;
        Forget(path);
        return true;
    }

    /// <summary>Deletes the files beside the save that a crash or a failure left behind; see <see cref="FileOperations.Sweep"/>.</summary>
    public static void RemoveLeftovers(Func<string, bool> isLeftover, string warning) =>
        Files.Sweep(App.DataPath, isLeftover, warning);

    private static void Change(string file, Action<string> operation)
    {
        var path = Locate(file);
        operation(path);
        Forget(path);
    }

    /// <summary>What the game holds of a file that it no longer finds as it was.</summary>
    private static void Forget(string path)
    {
        if (path == FilePath)
            Save.Forget();
        else if (path == BackupPath)
            DataFolder.Current.Backup.Forget();
    }

    /// <summary>
    /// Writes what waits of the save, and with it whatever else a hand removed: every save goes this way, so that one
    /// after a loss leaves nothing lost. Only a failure of the save itself throws; the rest is logged, and tried again.
    /// </summary>
    private static void WriteSave()
    {
        Save.Flush(restoreLost: true);
        DataFolder.Current.Flush(thorough: true);
    }

    /// <summary>Every whole-file operation begins here, and so sees the writes made before it.</summary>
    private static string Locate(string file)
    {
        DataFolder.Current.Flush();
        return Path.Combine(App.DataPath, file);
    }
}
