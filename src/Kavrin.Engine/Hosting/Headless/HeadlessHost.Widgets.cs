/*
 * Finds a widget's centre inside the engine in front, because the static router answers for the
 * current engine, then taps there through the input queue that game and overlay share.
 */
namespace Kavrin.Engine.Hosting.Headless;

public partial class HeadlessHost
{
    /// <summary>Taps a widget's centre as a player would, and throws when the tap would not reach it.</summary>
    public void Tap(Component widget) => Tap(InFront(() => ReachableCentreOf(widget)));

    private static Vector2 ReachableCentreOf(Component widget)
    {
        if (!widget.Node.IsActiveInScene)
            throw new InvalidOperationException($"{widget} cannot be tapped: it is hidden.");

        var centre = PointerRouter.ScreenPositionOf(widget);
        if (!PointerRouter.Reaches(widget))
        {
            var reason = PointerRouter.HitTest(centre) is { } cover
                ? $"the tap lands on {PathOf(cover)}"
                : "nothing takes the pointer there";
            throw new InvalidOperationException($"{widget} cannot be tapped at {centre}: {reason}.");
        }
        return centre;
    }

    /// <summary>
    /// Recursion puts the ancestors first: a node C under B under A reads A/B/C.
    /// </summary>
    private static string PathOf(Node node) => node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;
}
