/*
 * Parses a level or a run of levels from the command line, then checks it against the number of
 * levels that exist when Numbers is called.
 */
using System.CommandLine;
using Plinkora.Content;

namespace Plinkora.Tools.Autoplay;

/// <summary>The option that names one level or a run of them.</summary>
public sealed class LevelsOption : Option<(int First, int Last)?>
{
    public LevelsOption()
        : base("--levels")
    {
        Description = "One level, or the first and the last. All of them when left out.";
        HelpName = "A-B";
        Arity = ArgumentArity.ExactlyOne;
        CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            // "7" gives one end that serves as both first and last. An end that is no number
            // becomes 0, so "-5", "5-" and "1-2-3" all fail the check below.
            var ends = Array.ConvertAll(text.Split('-', 2), end =>
                int.TryParse(end, CultureInfo.InvariantCulture, out var number) ? number : 0
            );
            if (ends[0] < 1 || ends[^1] < ends[0])
                result.AddError($"{Name} takes a level or a run such as 1-50, not '{text}'.");
            return (ends[0], ends[^1]);
        };
    }

    /// <summary>The numbers asked for, out of that many levels.</summary>
    public IEnumerable<int> Numbers(ParseResult arguments, int count)
    {
        var (first, last) = arguments.GetValue(this) ?? (1, count);
        // With no levels at all the default run is 1-0, which count > 0 turns away.
        return last <= count && count > 0
            ? Enumerable.Range(first, last - first + 1)
            : throw new ContentException(Name, $"there is no level {Math.Max(last, 1)}, only {count} levels");
    }
}
