using Kavrin.Engine.Storage;

namespace Plinkora.LocalServices.Saves;

/// <summary>
/// An upload on its way in: a file in the shelf's folder of drafts, reached only through that folder held open, so that
/// a link put in the folder's place cannot take the draft, or its deletion, outside. Disposing it deletes what was not
/// stored.
/// </summary>
public sealed class UploadDraft : IDisposable
{
    private readonly FolderHandle _folder;
    private readonly string _name = Drafts.NewOf("upload");

    internal UploadDraft(FolderHandle folder) => _folder = folder;

    public string Path => System.IO.Path.Join(_folder.Path, _name);

    /// <summary>The draft's file, new and its owner's alone from the first byte.</summary>
    /// <exception cref="IOException">The disk cannot make it.</exception>
    public FileStream Create(int bufferSize = 4096) => _folder.CreateFile(_name, bufferSize);

    internal FolderEntry Look() => _folder.Look(_name);

    /// <summary>Makes the draft the file of that name in the folder, in one step.</summary>
    internal void MoveTo(FolderHandle folder, string name) => _folder.Move(_name, folder, name);

    /// <summary>One that the disk keeps goes at the next start.</summary>
    public void Dispose()
    {
        _folder.TryDelete(_name);
        _folder.Dispose();
    }
}
