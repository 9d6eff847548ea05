using System.Text.Json;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Kills;

internal enum Moment
{
    /// <summary>The launch is over, and nothing has been played or paid out yet.</summary>
    Started,

    /// <summary>The running frame has changed the belongings; the save may or may not have them.</summary>
    Changing,

    /// <summary>The frame that changed them last is over.</summary>
    Finished,
    SaveError,
}

/// <summary>One line from the witness.</summary>
internal sealed record Testimony(Moment Moment, Belongings Belongings)
{
    /// <summary>Null for a line that someone else printed.</summary>
    public static Testimony? Hear(string line) =>
        line is ['{', .., '}'] ? JsonSerializer.Deserialize<Testimony>(line) : null;

    public void Tell() => Console.WriteLine(JsonSerializer.Serialize(this));
}
