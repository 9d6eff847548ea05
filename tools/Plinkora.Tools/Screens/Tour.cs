using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens;

/// <summary>Plays the game into some of its screens and has each photographed. Every subclass is found and run.</summary>
public abstract class Tour
{
    /// <summary>The name that <c>--only</c> takes.</summary>
    public string Name => GetType().Name[..^nameof(Tour).Length].ToLowerInvariant();

    public static List<Tour> All() =>
        [
            .. typeof(Tour)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(type => (Tour)Activator.CreateInstance(type)!),
        ];

    /// <summary>Start each <see cref="HeadlessGame"/> with the photographer's options, which carry the language.</summary>
    public abstract void Run(Photographer photographer);
}
