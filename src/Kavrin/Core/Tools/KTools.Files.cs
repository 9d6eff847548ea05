namespace Kavrin;

public static partial class KTools
{
    /// <summary>Creates a directory and its missing parents; either kind of slash separates.</summary>
    public static void CreateDirectory(string path)
    {
        if (path.Length > 0)
            Directory.CreateDirectory(path.Replace(@"\\", "/", StringComparison.Ordinal).Replace('\\', '/'));
    }

    public static void CleanDirectory(string sourcesDirectory)
    {
        if (Directory.Exists(sourcesDirectory))
            Directory.Delete(sourcesDirectory, recursive: true);
    }

    public static void CopyDirectory(string sourceDirectory, string destDirectory)
    {
        // Listed first, or a destination inside the source would be copied into itself.
        var children = Directory.CreateDirectory(sourceDirectory).GetDirectories();
        Directory.CreateDirectory(destDirectory);
        CopyFile(sourceDirectory, destDirectory);
        foreach (var child in children)
            CopyDirectory(child.FullName, Path.Combine(destDirectory, child.Name));
    }

    /// <summary>Copies the files of one directory, not its subdirectories, over those of another.</summary>
    public static void CopyFile(string sourceDirectory, string destDirectory)
    {
        foreach (var file in Directory.GetFiles(sourceDirectory))
            File.Copy(file, Path.Combine(destDirectory, Path.GetFileName(file)), overwrite: true);
    }
}
