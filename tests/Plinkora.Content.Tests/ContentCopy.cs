/*
 * Copies the content folder beside the test binaries into a temporary root, so that tests can
 * change files and build without touching the source. Sources and package lie side by side under
 * that root, and Dispose deletes both.
 */
namespace Plinkora.Content.Tests;

/// <summary>A copy of the game's content folder that a test may spoil.</summary>
public sealed class ContentCopy : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("plinkora-content-");

    public ContentCopy()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(PathOf(Path.GetRelativePath(source, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }

    public string Folder => Path.Combine(_root.FullName, "content");

    /// <summary>
    /// The full path has the platform's separators, so tests can compare it with paths in messages.
    /// </summary>
    public string PathOf(string name) => Path.GetFullPath(Path.Combine(Folder, name));

    /// <summary>Builds the package, and gives the bytes of its files by name.</summary>
    public Dictionary<string, byte[]> Build()
    {
        var package = Path.Combine(_root.FullName, "package");
        ContentBuilder.Build(Folder, package);
        return Directory
            .GetFiles(package, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(package, file), File.ReadAllBytes);
    }

    /// <summary>
    /// Fails the test if the build succeeds or throws any other type, even a derived one.
    /// </summary>
    public string FailureOfBuild() => Assert.Throws<ContentException>(Build).Message;

    public void Dispose() => _root.Delete(recursive: true);
}
