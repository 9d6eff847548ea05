namespace Plinkora.LocalServices.Events;

/// <summary>One call to a tracking service. The arguments are texts, numbers and switches.</summary>
public sealed class EventLine
{
    public DateTime time;
    public string service = "";
    public string method = "";
    public object?[] args = [];
}

/// <summary>The size-capped file in the data folder that holds one line of JSON for each tracked call.</summary>
public sealed class EventFile(string dataPath) : IDisposable
{
    public const string FileName = "events.jsonl";

    private readonly CappedFile _file = new(Path.Combine(dataPath, FileName));

    /// <summary>Bytes; the file is capped near a megabyte, and one line may carry it a little past.</summary>
    private const int LargestFile = 4 << 20;

    /// <summary>The lines in a data folder, also while a game is writing there.</summary>
    public static IEnumerable<EventLine> Read(IFiles files, string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        if (!files.Exists(path))
            yield break;
        foreach (var text in FileText.Decode(BytesAsOpened(files, path)).Split('\n'))
        {
            if (Json.TryRead<EventLine>(text, out var line))
                yield return line;
        }
    }

    /// <summary>The bytes up to the length that the file had when it was opened, since a game may append meanwhile.</summary>
    private static byte[] BytesAsOpened(IFiles files, string path)
    {
        using var stream = files.OpenRead(path, LargestFile);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public void Append(EventLine line) => _file.AppendLine(Json.Write(line));

    public void Dispose() => _file.Dispose();
}
