using System.Text.RegularExpressions;

namespace Kavrin.Engine.Storage;

/// <summary>
/// Files on their way to their own names: a write or a download fills the draft, which then takes the file's place. A
/// crash leaves it behind, and the next start sweeps it. Every draft is named alike: the file's name, for one of several
/// on their way to the same file a tag of its own, and <see cref="End"/>.
/// </summary>
public static partial class Drafts
{
    /// <summary>What every draft's name ends in.</summary>
    public const string End = ".new";

    /// <summary>A tag that keeps apart the drafts on their way to the same file at once.</summary>
    [GeneratedRegex(@"\.[0-9a-f]{32}\z")]
    private static partial Regex Tag { get; }

    /// <summary>The draft of a file that one writer at a time writes whole.</summary>
    public static string Of(string path) => path + End;

    /// <summary>A draft of its own, for one of several that may be on their way to the same file at once.</summary>
    public static string NewOf(string path) => $"{path}.{Guid.NewGuid():N}{End}";

    /// <summary>Whether the name is that of a draft on its way to a file whose name <paramref name="isTarget"/> takes.</summary>
    public static bool IsDraftOf(string name, Func<string, bool> isTarget)
    {
        if (!name.EndsWith(End, StringComparison.Ordinal))
            return false;
        var target = name[..^End.Length];
        return isTarget(target) || Tag.Match(target) is { Success: true } tag && isTarget(target[..tag.Index]);
    }
}
