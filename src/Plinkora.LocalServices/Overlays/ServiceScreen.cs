namespace Plinkora.LocalServices.Overlays;

/// <summary>The root of a screen that a local service shows over the game. It fades in, and out again when dismissed.</summary>
public abstract class ServiceScreen : Component
{
    private const float FadeSeconds = 0.2f;

    public CanvasGroup Group = null!;

    protected bool IsDismissed { get; private set; }

    /// <summary>Shows a built-in template and later hands it to <paramref name="closed"/>; false when it is missing.</summary>
    public static bool Show<T>(string template, Action<T> closed)
        where T : ServiceScreen
    {
        ContentTypes.Register(typeof(T).Assembly);
        if (BuiltIn.Load<Node>(template)?.Clone().Get<T>() is not { } screen)
        {
            Log.Error($"The package has no screen \"{template}\".");
            return false;
        }
        Overlay.Show(screen.Node, () => closed(screen));
        return true;
    }

    /// <summary>Takes no more answers from here on.</summary>
    protected void Dismiss() => (IsDismissed, Group.Interactable) = (true, false);

    protected override void OnWake() => Group.Alpha = 0;

    protected override void OnUpdate()
    {
        var change = Clock.UnscaledDelta / FadeSeconds;
        Group.Alpha = Math.Clamp(Group.Alpha + (IsDismissed ? -change : change), 0, 1);
        if (IsDismissed && Group.Alpha == 0)
            Overlay.Close();
    }
}
