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

    protected internal override void OnWake() => Show();

    protected internal override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    protected internal override void OnDrag(PointerEvent pointer)
    {
        if (!Interactable || !CanvasGroup.AllowsInteraction(Node))
            return;
        var track = Fill?.Node.Parent?.Get<LayoutRect>() ?? Layout;
        Value = (ScreenToLocal(pointer.Position, track.Node).X - track.LocalRect.X) / track.Size.X;
    }

    private void Show()
    {
        if (Fill is null)
            return;
        Fill.AnchorMin = Vector2.Zero;
        Fill.AnchorMax = new Vector2(Value, 1);
    }
}
