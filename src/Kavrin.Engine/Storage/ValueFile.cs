namespace Kavrin.Engine.Storage;

/// <summary>A file of values that is read once, changed in memory and written whole.</summary>
internal sealed class ValueFile(IFiles files, string path)
{
    /// <summary>More than any save or preferences of this game could hold; the save server takes no larger save.</summary>
    public const int LargestFile = 1024 * 1024;

    private ValueSet? _values;

    /// <summary>Whether the file was on the disk when it was read or last written.</summary>
    private bool _wasOnDisk;

    public string Path => path;

    /// <summary>Whether memory holds changes that the disk does not.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Whether memory holds the values, which the game then goes on from.</summary>
    public bool IsLoaded => _values is not null;

    public ValueSet Values => _values ??= Load();

    public void Set(string key, object value) => IsDirty |= Values.Set(key, value);

    public void Remove(string key) => IsDirty |= Values.Remove(key);

    public void Clear() => Take(new ValueSet());

    /// <summary>Replaces every value, to be written whole.</summary>
    public void Take(ValueSet values) => (_values, IsDirty) = (values, true);

    /// <summary>Drops what memory holds, after the file itself was replaced or deleted.</summary>
    public void Forget() => (_values, IsDirty, _wasOnDisk) = (null, false, false);

    /// <param name="restoreLost">
    /// Also writes the file again when something other than the game removed it, or put something else in its place:
    /// memory still holds all of it.
    /// </param>
    public void Flush(bool restoreLost)
    {
        if (!IsDirty && !(restoreLost && IsLoaded && _wasOnDisk && !files.IsOwnFile(path)))
            return;
        files.WriteWhole(path, Values.ToBytes());
        (IsDirty, _wasOnDisk) = (false, true);
    }

    private ValueSet Load()
    {
        _wasOnDisk = files.Exists(path);
        return _wasOnDisk ? ValueSet.FromBytes(files.Read(path, LargestFile)) : new ValueSet();
    }
}
