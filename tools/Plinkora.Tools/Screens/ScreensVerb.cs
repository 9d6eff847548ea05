/*
 * Runs the chosen tours once for each language, prints the faults and exits with 1 if there was
 * one. Run picks the tours and the folder, and Photograph gives each tour a Photographer of its
 * own, plays the tours in parallel and writes the sheet. Run then collects the faults from the
 * photographers, and after a full run adds the panels that PanelsMissedBy finds in none of them.
 */
using System.CommandLine;

namespace Plinkora.Tools.Screens;

/// <summary>The verb that photographs every screen of the real game.</summary>
public sealed class ScreensVerb : Command
{
    private readonly Option<string> _out = new("--out")
    {
        Description = "The folder for the pictures.",
        HelpName = "DIR",
        Required = true,
    };
    private readonly Option<Language[]> _languages = new("--language")
    {
        Description = "The system's language. With several, each gets a folder of its own.",
        HelpName = "NAME",
        DefaultValueFactory = _ => [Language.English],
        AllowMultipleArgumentsPerToken = true,
    };
    private readonly Option<string[]> _only = new("--only")
    {
        Description = "Run only these tours.",
        AllowMultipleArgumentsPerToken = true,
    };
    private readonly NumberOption _density = new(
        "--density",
        "Pixels for each logical pixel.",
        usual: 1,
        least: 1,
        most: 3
    );

    public ScreensVerb()
        : base("screens", "Plays into every screen, saves a picture of each and checks its sprites and texts.")
    {
        // The names come from the tours themselves, so a new Tour subclass can be chosen without a
        // change here.
        _only.AcceptOnlyFromAmong([.. Tour.All().Select(tour => tour.Name)]);
        foreach (var option in new Option[] { _out, _languages, _only, _density })
            Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        var only = arguments.GetValue(_only) ?? [];
        // These tour objects are used again for each language, so a tour must not carry state from
        // one run to the next.
        var tours = Tour.All().FindAll(tour => only.Length == 0 || only.Contains(tour.Name));
        var languages = arguments.GetRequiredValue(_languages);
        var isSound = true;
        foreach (var language in languages)
        {
            var name = language.ToString().ToLowerInvariant();
            // An empty second part leaves the path as it is, so a single language writes straight
            // into the folder. With several, English goes into its subfolder english.
            var folder = Path.Combine(arguments.GetRequiredValue(_out), languages.Length > 1 ? name : "");
            var photographers = Photograph(tours, folder, language, arguments.GetValue(_density));

            var faults = photographers.SelectMany(photographer => photographer.Faults).Distinct().ToList();
            // Only a run of all the tours can tell that a panel is missed, as a partial one leaves
            // panels out by choice.
            if (only.Length == 0)
                faults.AddRange(PanelsMissedBy(photographers).Select(panel => $"no tour photographs {panel.Name}."));
            faults.ForEach(fault => arguments.InvocationConfiguration.Error.WriteLine($"{name}: {fault}"));
            arguments.InvocationConfiguration.Output.WriteLine(
                $"{name}: {photographers.Sum(photographer => photographer.Pictures.Count)} pictures"
            );
            // Once false it stays false, yet the remaining languages are still photographed.
            isSound &= faults.Count == 0;
        }
        return isSound ? 0 : 1;
    }

    private static List<Photographer> Photograph(List<Tour> tours, string folder, Language language, float density)
    {
        Directory.CreateDirectory(folder);
        var photographers = tours.ConvertAll(_ => new Photographer(folder, language, density));
        // The index pairs each tour with its own photographer, so no collection is shared between
        // threads. The call returns when all tours are done, and the sheet then follows the order
        // of the tours, not of their finishing.
        Parallel.For(0, tours.Count, index => tours[index].Run(photographers[index]));
        PictureSheet.Write(
            [.. photographers.SelectMany(photographer => photographer.Pictures)],
            Path.Combine(folder, "sheet.png")
        );
        return photographers;
    }

    /// <summary>
    /// Only sealed subclasses of KPanel are asked for, so a panel class that is left unsealed is
    /// never reported as missed.
    /// </summary>
    private static IEnumerable<Type> PanelsMissedBy(List<Photographer> photographers) =>
        typeof(PlinkoraGame)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(KPanel)) && type.IsSealed)
            .Except(photographers.SelectMany(photographer => photographer.Panels));
}
