namespace Kavrin.Engine.Widgets;

/// <summary>Raises an event when clicked, and answers the pointer with its face.</summary>
public sealed class Button : PointerListener
{
    /// <summary>Per second; a new look is all but reached in a tenth of a second.</summary>
    private const float EaseRate = 28;

    private static readonly Look Resting = new(Brightness: 1, Sink: 0);
    private static readonly Look Pressed = new(Brightness: 0.86f, Sink: 4);
    private static readonly Look Disabled = new(Brightness: 1, Sink: 0, Overall: 0.6f);

    private Look _look = Resting;

    public event Action? Clicked;

    [Stored]
    public bool Interactable { get; set; } = true;

    /// <summary>False for a button whose colours already say that it is done, such as a gift that has been taken.</summary>
    [Stored]
    public bool DimsWhenDisabled { get; set; } = true;

    /// <summary>
    /// The button's node or one under it, which is drawn brighter, darker or lower with all its descendants. Their
    /// colours and positions are not touched. Without a face the button has no look.
    /// </summary>
    [Stored]
    public Node? Face { get; set; }

    /// <summary>How much brighter the face is drawn under the pointer; a bright face needs more to show it.</summary>
    [Stored]
    public float HoverBrightness { get; set; } = 1.12f;

    /// <summary>How far the face rises under the pointer, in its own units.</summary>
    [Stored]
    public float HoverLift { get; set; } = 1;

    /// <summary>The picture that the game tints or swaps.</summary>
    [Stored]
    public Image? Image { get; set; }

    /// <summary>Whether a click would count: neither the button nor a group above it is switched off.</summary>
    public bool AcceptsClicks => Interactable && IsRunning && CanvasGroup.AllowsInteraction(Node);

    private Look WantedLook
    {
        get
        {
            // A group that is switched off does not dim its buttons, or every panel would flicker as it opens.
            if (!Interactable)
                return DisabledLook;
            var router = GameEngine.Current.PointerRouter;
            if (router.Hovered != Node || !AcceptsClicks)
                return Resting;
            if (router.Pressed == Node)
                return Pressed;
            return Pointer.IsHeld ? Resting : new Look(HoverBrightness, -HoverLift);
        }
    }

    public void ClearListeners() => Clicked = null;

    internal override void Influence(ref Inherited inherited)
    {
        inherited.Button = this;
        if (Face is not null)
            inherited.Tint *= new Color(_look.Overall, _look.Overall, _look.Overall);
    }

    internal void ApplyLook(ref Inherited inherited)
    {
        inherited.Tint *= new Color(_look.Brightness, _look.Brightness, _look.Brightness);
        inherited.Shift += Vector2.TransformNormal(new Vector2(0, -_look.Sink), Node.LocalToWorld);
    }

    private Look DisabledLook => DimsWhenDisabled ? Disabled : Resting;

    protected internal override void OnActivate() => _look = Interactable ? Resting : DisabledLook;

    protected internal override void OnLateUpdate()
    {
        if (Face is not null)
            _look = _look.Toward(WantedLook, 1 - MathF.Exp(-EaseRate * Clock.UnscaledDelta));
    }

    protected internal override void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsClicks)
            Clicked?.Invoke();
    }

    /// <param name="Overall">Dims the whole button, or a lip under the face would outshine it.</param>
    private readonly record struct Look(float Brightness, float Sink, float Overall = 1)
    {
        private const float Unnoticeable = 0.002f;

        public Look Toward(Look goal, float share) =>
            new(
                Ease(Brightness, goal.Brightness, share),
                Ease(Sink, goal.Sink, share),
                Ease(Overall, goal.Overall, share)
            );

        private static float Ease(float from, float to, float share) =>
            Math.Abs(to - from) < Unnoticeable ? to : float.Lerp(from, to, share);
    }
}
