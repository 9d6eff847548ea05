using Kavrin.Engine.Hosting.Headless;
using Plinkora.LocalServices;

namespace Plinkora.Tools.Driving;

/// <summary>The real game on the real package, without a window. Tests and tools play it through real input.</summary>
public sealed partial class HeadlessGame : HeadlessHost
{
    /// <summary>Starts the game and runs no frame yet.</summary>
    public HeadlessGame(HeadlessOptions? options = null)
        : this(options ?? new HeadlessOptions(), new LocalServiceSet()) { }

    private HeadlessGame(HeadlessOptions options, LocalServiceSet services)
        : base(WithServices(options, services) with { App = new AppInfo("Plinkora", "com.plinkora.game", "1.0.0") })
    {
        Services = services;
        PlinkoraGame.Start();
    }

    /// <summary>Starts the game and runs it until the launch is over.</summary>
    public static HeadlessGame Launch(HeadlessOptions? options = null)
    {
        var game = new HeadlessGame(options);
        game.FinishLaunch();
        return game;
    }

    public T Panel<T>()
        where T : KPanel
    {
        Engine.MakeCurrent();
        return K.Panel<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not registered.");
    }

    public bool IsOpen<T>()
        where T : KPanel => Panel<T>() is { isOpened: true, isOpening: false };

    /// <summary>Runs until the panel has opened and takes input.</summary>
    public T WaitFor<T>()
        where T : KPanel
    {
        StepUntil(IsOpen<T>, description: $"{typeof(T).Name} is open");
        return Panel<T>();
    }

    /// <summary>Runs until the panel has opened, and gives its widgets.</summary>
    public TView WaitFor<T, TView>()
        where T : KPanel
        where TView : KUIView => WaitFor<T>().GetView<TView>()!;

    public void WaitUntilClosed<T>()
        where T : KPanel =>
        StepUntil(() => Panel<T>() is { isClosed: true, isClosing: false }, description: $"{typeof(T).Name} is closed");

    /// <summary>Opens a panel as the game's code would, for those that no button leads to directly.</summary>
    public T Open<T>(params object[] args)
        where T : KPanel
    {
        K.UIModule().OpenPanel(Panel<T>(), direct: false, callback: null, args);
        return WaitFor<T>();
    }
}
