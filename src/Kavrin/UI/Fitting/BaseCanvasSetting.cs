namespace Kavrin;

/// <summary>Scales a canvas with the screen's width on tall screens, and with its height on wide ones.</summary>
public sealed class BaseCanvasSetting : Component
{
    /// <summary>Height over width.</summary>
    private const float TallFrom = 1.7f;

    public CanvasScaler canvasScaler = null!;

    protected override void OnWake() => canvasScaler.Match = Display.Height / Display.Width < TallFrom ? 1 : 0;
}
