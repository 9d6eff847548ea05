/*
 * Searches a template's node tree for two kinds of fault: view fields with no widget inside the
 * template, and clip tracks whose target the runner's node lacks. Both queries are lazy and Run
 * takes only the first fault, so no clip is looked at until all the fields have passed.
 */
using System.Reflection;

namespace Plinkora.Content.Recipes;

/// <summary>Finds what would only fail once a template is on the screen.</summary>
public static class TemplateCheck
{
    public static void Run(string name, Node template)
    {
        if (UnboundFields(template).Concat(IdleTracks(template)).FirstOrDefault() is { } fault)
            throw new ContentException(name, fault);
    }

    /// <summary>
    /// A widget outside the template counts as unbound, and so does a null unless the field is
    /// declared nullable; other values, such as a number, pass.
    /// </summary>
    private static IEnumerable<string> UnboundFields(Node template) =>
        from view in template.GetAllBelow<KUIView>()
        from field in view.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
        where
            field.GetValue(view) is Component widget
                ? !widget.Node.IsUnder(template)
                : field.GetValue(view) is null && !IsOptional(field)
        select $"{view.GetType().Name}.{field.Name} is bound to no widget of the template.";

    private static bool IsOptional(FieldInfo field) =>
        new NullabilityInfoContext().Create(field).ReadState == NullabilityState.Nullable;

    private static IEnumerable<string> IdleTracks(Node template) =>
        from runner in template.GetAllBelow<ClipRunner>()
        from clip in ClipsOf(runner)
        from track in clip.TracksWithoutTarget(runner.Node)
        select $"A clip on {runner.Name} changes {track}, which is not there.";

    /// <summary>
    /// A runner without a clip or controller gives no clips and so no fault.
    /// </summary>
    private static IEnumerable<AnimationClip> ClipsOf(ClipRunner runner) =>
        runner switch
        {
            ClipPlayer { Clip: { } clip } => [clip],
            Animator { Controller: { } controller } => controller.States.Select(state => state.Clip),
            _ => [],
        };
}
