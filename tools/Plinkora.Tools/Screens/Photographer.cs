/*
 * Saves each picture that a tour asks for, keeps it for the sheet and checks what is on the screen
 * at that moment. The generic Shoot notes the panel's type and derives a name, then calls the
 * plain Shoot, which takes the picture and looks through labels, buttons and the log. Its
 * collections have no locks, so one instance belongs to one tour on one thread.
 */
using Kavrin.Engine.Hosting.Headless;
using Plinkora.Content.Kit;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens;

/// <summary>Takes the pictures of one tour, and notes whatever is wrong on them.</summary>
public sealed class Photographer(string folder, Language language, float density)
{
    /// <summary>
    /// Compared letter for letter with the lines of the log, so correcting the spelling here would
    /// stop a match.
    /// </summary>
    private static readonly string[] SignsOfMissingContent =
    [
        "图集不包含",
        "未加载或不存在图集",
        "can't fing id",
        "加载到的资源为Null",
    ];

    public HeadlessOptions Options { get; } = new() { Language = language };

    public List<(string Name, Picture Picture)> Pictures { get; } = [];

    public HashSet<Type> Panels { get; } = [];

    /// <summary>
    /// A set, because a log line found again at a later picture must count only once.
    /// </summary>
    public HashSet<string> Faults { get; } = [];

    /// <summary>Photographs the screen under the name of a panel's template and, if given, its state.</summary>
    public void Shoot<T>(HeadlessGame game, string? state = null)
        where T : KPanel
    {
        Panels.Add(typeof(T));
        Shoot(game, game.Panel<T>().templateName + (state is null ? "" : $"-{state}"));
    }

    public void Shoot(HeadlessGame game, string name)
    {
        var picture = game.TakePicture(density);
        // The name is also the file name, and the tours of a language share one folder, so names
        // must differ between tours too.
        picture.SavePng(Path.Combine(folder, name + ".png"));
        Pictures.Add((name, picture));

        // ToList runs the search while InFront is still in effect. A lazy query would only run in
        // the loop, after that call has returned.
        foreach (var label in game.InFront(() => Scene.FindAll<Label>().Where(IsOnScreen).ToList()))
        {
            if (game.InFront(() => FaultOf(label)) is { } fault)
                Faults.Add($"{name}: {label.Name} \"{label.Text.ReplaceLineEndings(" ")}\" {fault}.");
        }
        foreach (var (button, size) in game.InFront(() => SmallTouchTargets().ToList()))
            Faults.Add($"{name}: {button.Name} takes presses in only {size.X:0} x {size.Y:0}.");
        foreach (var problem in game.Log.Problems.Where(line => SignsOfMissingContent.Any(line.Contains)))
            Faults.Add($"log: {problem}");
    }

    /// <summary>Buttons that a finger could miss: they take presses in less than a touch target's width or height.</summary>
    public static IEnumerable<(Button Button, Vector2 Size)> SmallTouchTargets() =>
        from button in Scene.FindAll<Button>()
        where button.AcceptsClicks && button.Node.GetAbove<Canvas>() is { IsRunning: true }
        let size = PointerRouter.TouchRectOf(button).Size
        where size.X < Theme.TouchSize || size.Y < Theme.TouchSize
        select (button, size);

    /// <summary>
    /// A label without a canvas above it fails the pattern as well and goes unchecked.
    /// </summary>
    private static bool IsOnScreen(Label label) =>
        label.IsRunning && label.Node.GetAbove<Canvas>() is { IsRunning: true };

    /// <summary>
    /// The first match wins, so a label with both a missing character and an overflow is reported
    /// for the character alone. Empty text is no fault.
    /// </summary>
    private static string? FaultOf(Label label) =>
        label.Text.Length == 0 ? null
        : label.HasMissingGlyphs ? "has a character that no font has"
        : label.Overflows ? "leaves its box"
        : label.BreaksWord ? "is broken inside a word"
        : label.Text.Contains("{0}", StringComparison.Ordinal) ? "shows its placeholder"
        : null;
}
