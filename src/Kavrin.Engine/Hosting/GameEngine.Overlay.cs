namespace Kavrin.Engine.Hosting;

public sealed partial class GameEngine
{
    /// <summary>The first is the one that shows, or is about to.</summary>
    private readonly Queue<(Node Screen, Action Closed)> _overlays = new();

    /// <summary>The engine that runs a service's screen over this game; null while there is none.</summary>
    public GameEngine? OverlayEngine { get; private set; }

    internal void QueueOverlay(Node screen, Action closed) => _overlays.Enqueue((screen, closed));

    private void OpenWaitingOverlay()
    {
        if (!_overlays.TryPeek(out var next) || ServiceBridge.HasAnswers || !LetGoOfPointer())
            return;
        var language = Fonts.Language;
        OverlayEngine = new GameEngine(Devices) { Input = Input };
        Fonts.Language = language;
        next.Screen.PutOnStage();

        Soundscape.Silence();
        RefreshPause();
    }

    private void RunOverlayFrame(GameEngine overlay, double seconds)
    {
        FrameClock.PassRealTime(seconds);
        overlay.RunFrame(seconds);
        MakeCurrent();
        if (overlay.ExitCode is null || !LetGoOfPointer())
            return;

        OverlayEngine = null;
        RefreshPause();
        try
        {
            _overlays.Dequeue().Closed();
        }
        catch (Exception error) when (Survives(error)) { }
    }

    private void DrawOverlay(DrawList list)
    {
        // Before its first frame a screen has not yet taken its opening pose.
        if (OverlayEngine is not { FrameClock.Frame: > 0 } overlay)
            return;
        overlay.MakeCurrent();
        overlay.Compositor.ComposeOnto(list);
        MakeCurrent();
    }

    /// <summary>Input changes hands only between presses, so that each side sees the end of every press it saw begin.</summary>
    private bool LetGoOfPointer()
    {
        if (Input.Button.IsHeld)
            Input.CancelPress();
        return !Input.Button.IsHeld;
    }
}
