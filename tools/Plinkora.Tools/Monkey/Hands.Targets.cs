namespace Plinkora.Tools.Monkey;

// Where to click: mostly on buttons, and the more readily the less a button has been tried.
internal sealed partial class Hands
{
    private readonly Dictionary<string, int> _tries = [];

    private Vector2 ButtonOrAnywhere()
    {
        var front = engine.OverlayEngine ?? engine;
        front.MakeCurrent();
        List<Button> buttons = [];
        foreach (var root in front == engine && KEntry.instance is { } entry ? [entry.Node] : Scene.Current.Roots)
            Collect(root, buttons);

        var place = Anywhere();
        if (buttons.Count > 0)
        {
            // The cells of a list share a name, and together weigh as much as one button.
            var alike = random.Weighted([.. buttons.GroupBy(NameOf)], group =>
                1.0 / (1 + _tries.GetValueOrDefault(group.Key))
            );
            _tries[alike.Key] = _tries.GetValueOrDefault(alike.Key) + 1;
            place = PointerRouter.ScreenPositionOf(random.Pick([.. alike]));
            Narrate?.Invoke(alike.Key);
        }
        engine.MakeCurrent();
        return place;
    }

    /// <summary>Buttons that refuse clicks, as on a panel that is still opening, are wanted too.</summary>
    private void Collect(Node node, List<Button> buttons)
    {
        if (!node.IsActiveInScene)
            return;
        if (node.Get<Button>() is { } button && PointerRouter.Reaches(button) && Shuns?.Invoke(button) != true)
            buttons.Add(button);
        foreach (var child in node.Children)
            Collect(child, buttons);
    }

    private static string NameOf(Button button) => $"{button.Node.GetAbove<Canvas>()?.Name}/{button.Node.Name}";
}
