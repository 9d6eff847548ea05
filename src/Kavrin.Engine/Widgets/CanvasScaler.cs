namespace Kavrin.Engine.Widgets;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one logical pixel.</summary>
    Constant,

    /// <summary>The canvas keeps the width or the height of its reference resolution.</summary>
    WithScreenSize,
}

/// <summary>Chooses how large the units of the screen canvas on its node are.</summary>
public sealed class CanvasScaler : Component
{
    [Stored]
    public CanvasScaleMode Mode
    {
        get;
        set => Change(ref field, value);
    } = CanvasScaleMode.WithScreenSize;

    [Stored]
    public Vector2 ReferenceResolution
    {
        get;
        set => Change(ref field, value);
    } = Display.StandardSize;

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    [Stored]
    public float Match
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Logical screen pixels that one canvas unit covers.</summary>
    public float ScaleFactor
    {
        get
        {
            if (Mode == CanvasScaleMode.Constant)
                return 1;
            var ratio = Display.Size / ReferenceResolution;
            return float.Lerp(ratio.X, ratio.Y, Math.Clamp(Match, 0, 1));
        }
    }

    protected internal override void OnWake() => Refit();

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Refit();
    }

    private void Refit()
    {
        if (IsAttached)
            Node.Get<Canvas>()?.Fit();
    }
}
