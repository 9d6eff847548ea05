/*
 * Parses the value and checks its range in one place, so that a verb only has to name the bounds.
 */
using System.CommandLine;

namespace Plinkora.Tools;

/// <summary>A whole-number option that refuses values outside its range.</summary>
public sealed class NumberOption : Option<int>
{
    public NumberOption(string name, string description, int usual, int least = 0, int most = int.MaxValue)
        : base(name)
    {
        Description = description;
        // Used when the option is absent, and not checked against the range, so it must lie within
        // it.
        DefaultValueFactory = _ => usual;
        CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            // Both bounds are allowed: from 1 to 3, the values 1 and 3 pass, while 0, 4 and 2.5
            // are errors.
            if (!int.TryParse(text, CultureInfo.InvariantCulture, out var value) || value < least || value > most)
                result.AddError($"{name} takes a whole number from {least} to {most}, not '{text}'.");
            return value;
        };
    }
}
