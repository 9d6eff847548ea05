namespace Kavrin.Engine.Hosting;

public sealed partial class GameEngine
{
    private bool _gameIsPaused;

    /// <summary>Whether the host has stopped running frames.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Runs one frame, <paramref name="seconds"/> of real time after the last. Every host runs this one.</summary>
    public void RunFrame(double seconds)
    {
        MakeCurrent();
        if (OverlayEngine is { } overlay)
        {
            RunOverlayFrame(overlay, seconds);
            return;
        }

        FrameClock.Advance(seconds);
        Soundscape.Advance(seconds);
        Input.Advance();
        WebRequest.PollAll();
        ServiceBridge.DeliverAnswers(this);
        Load.AdvanceAll();
        Stage.StartNewcomers();

        while (FrameClock.TakeFixedStep())
        {
            Stage.Call(Callback.FixedUpdate);
            Simulation.Step();
        }

        PointerRouter.Route();
        Stage.Call(Callback.Update);
        Stage.Routines.Resume();
        Stage.StartNewcomers();
        Motion.Advance();
        Stage.Call(Callback.LateUpdate);
        Compositor.Overlay.Clear();
        Stage.Call(Callback.Gui);
        Stage.DestroyDoomed();
        DataFolder.Current.EndFrame();
        Soundscape.SendTo(Devices.Sound);
        OpenWaitingOverlay();
    }

    /// <summary>What the cameras see now, at <paramref name="density"/> device pixels per logical pixel.</summary>
    public DrawList Draw(float density) =>
        Draw(
            new Letterbox(new Rect(Vector2.Zero, Devices.ScreenSize * density), density),
            Devices.ScreenSize * density
        );

    /// <summary>What the cameras see now, on the screen's place in a window of that size in device pixels.</summary>
    public DrawList Draw(Letterbox letterbox, Vector2 windowSize)
    {
        MakeCurrent();
        var list = Compositor.Compose(Devices.ScreenSize, letterbox.Density, letterbox.Area.Min, windowSize);
        DrawOverlay(list);
        list.End();
        return list;
    }

    public void SetFocus(bool focused)
    {
        if (!focused)
            Input.CancelPress();
        Notify(focused ? Callback.FocusGained : Callback.FocusLost);
    }

    /// <summary>Tells the game that the player has left it or come back. The host runs no frames in between.</summary>
    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        RefreshPause();
    }

    /// <summary>Delivers pause and then quit, the game's last chances to save.</summary>
    public void Quit()
    {
        SetPaused(true);
        Notify(Callback.Quit);
        WebRequest.AbortAll();
    }

    /// <summary>The game hears of one pause, however a minimised window and an overlay overlap.</summary>
    private void RefreshPause()
    {
        var paused = IsPaused || OverlayEngine is not null;
        if (paused == _gameIsPaused)
            return;
        _gameIsPaused = paused;
        Notify(paused ? Callback.Pause : Callback.Resume);
    }

    private void Notify(Callback callback)
    {
        MakeCurrent();
        Stage.StartNewcomers();
        Stage.Call(callback);
        DataFolder.Current.Flush(thorough: true);
    }
}
