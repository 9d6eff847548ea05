namespace Kavrin.Engine.Widgets;

/// <summary>A bar that fills from the left: a progress bar, or once made interactable a control.</summary>
public sealed class Slider : PointerListener
{
    public event Action<float>? ValueChanged;

    /// <summary>From 0 to 1; anything else is brought into that range.</summary>
    [Stored]
    public float Value
    {
        get;
        set
        {
            var before = field;
            field = value > 0 ? Math.Min(value, 1) : 0;
            Show();
            if (field != before)
                ValueChanged?.Invoke(field);
        }
    }

    /// <summary>Stretched over the filled share of its parent.</summary>
    [Stored]
    public LayoutRect? Fill
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    [Stored]
    public bool Interactable { get; set; }

    internal override Gestures Gestures => Interactable ? base.Gestures : Gestures.None;

    internal override bool CatchesPointer => Interactable;

    private LayoutRect? Track => Fill?.ParentLayout;

    protected internal override void OnLateUpdate() => Show();

    protected internal override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    protected internal override void OnDrag(PointerEvent pointer)
    {
        if (!Interactable || !CanvasGroup.AllowsInteraction(Node))
            return;
        var track = Track ?? Layout;
        Value = (ScreenToLocal(pointer.Position, track.Node).X - track.LocalRect.X) / track.Size.X;
    }

    private void Show()
    {
        if (Fill is null)
            return;

        // A fill that is shorter than it is high would poke out of the track's round end.
        var shortest = Value > 0 && Track is { Size: var size } && size.X > size.Y ? size.Y / size.X : 0;
        Fill.AnchorMin = Vector2.Zero;
        Fill.AnchorMax = new Vector2(Math.Max(Value, shortest), 1);
    }
}
