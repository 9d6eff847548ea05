namespace Kavrin.Engine.Hosting;

public sealed partial class GameEngine
{
    public bool IsPaused { get; private set; }

    /// <summary>Runs one frame, <paramref name="seconds"/> of real time after the last. Every host runs this one.</summary>
    public void RunFrame(double seconds)
    {
        MakeCurrent();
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
    }

    /// <summary>What the cameras see now, at <paramref name="density"/> device pixels per logical pixel.</summary>
    public DrawList Draw(float density)
    {
        MakeCurrent();
        return Compositor.Compose(Devices.ScreenSize, density);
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
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Notify(paused ? Callback.Pause : Callback.Resume);
    }

    /// <summary>Delivers pause and then quit, the game's last chances to save.</summary>
    public void Quit()
    {
        SetPaused(true);
        Notify(Callback.Quit);
        WebRequest.AbortAll();
    }

    private void Notify(Callback callback)
    {
        MakeCurrent();
        Stage.StartNewcomers();
        Stage.Call(callback);
        DataFolder.Current.Flush();
    }
}
