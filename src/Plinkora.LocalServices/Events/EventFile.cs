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

    /// <summary>The lines in a data folder, also while a game is writing there.</summary>
    public static IEnumerable<EventLine> Read(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        if (!File.Exists(path))
            yield break;
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        while (reader.ReadLine() is { } text)
        {
            if (Json.TryRead<EventLine>(text, out var line))
                yield return line;
        }
    }

    public void Append(EventLine line) => _file.AppendLine(Json.Write(line));

    public void Dispose() => _file.Dispose();
}
