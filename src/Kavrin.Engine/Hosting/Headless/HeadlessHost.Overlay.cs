namespace Kavrin.Engine.Hosting.Headless;

public partial class HeadlessHost
{
    public bool IsOverlayShowing => Engine.OverlayEngine is not null;

    /// <summary>Runs until a service's overlay shows, and gives its component of that kind.</summary>
    public T WaitForOverlay<T>()
        where T : Component
    {
        StepUntil(() => Engine.OverlayEngine is { FrameClock.Frame: > 0 }, description: "an overlay shows");
        return InFront(() => Scene.FindAll<T>().Single());
    }

    /// <summary>Runs until the overlay has gone and the game has heard what came of it.</summary>
    public void WaitUntilOverlayClosed()
    {
        StepUntil(() => !IsOverlayShowing);
        Step();
    }

    /// <summary>Asks something of whichever engine has the input: the overlay's while one shows, else the game's.</summary>
    public T InFront<T>(Func<T> query)
    {
        (Engine.OverlayEngine ?? Engine).MakeCurrent();
        try
        {
            return query();
        }
        finally
        {
            Engine.MakeCurrent();
        }
    }
}
