using Plinkora.LocalServices.Adverts;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Services;

/// <summary>The real game with its local services, on a data folder that outlives each run. It has run no frame yet.</summary>
public abstract class ServiceTest : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("plinkora-services-");

    protected ServiceTest() => Game = new HeadlessGame(new HeadlessOptions { DataPath = DataPath });

    protected HeadlessGame Game { get; private set; }

    protected AdvertService Adverts => Game.Services.Adverts;

    protected string DataPath => _folder.FullName;

    public void Dispose()
    {
        Game.Dispose();
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Ends the run, lets <paramref name="meanwhile"/> change its files, and starts one with another seed.</summary>
    protected void RunAgain(Action? meanwhile = null)
    {
        var options = new HeadlessOptions
        {
            DataPath = DataPath,
            StartTime = Game.WallClock.Now,
            RandomSeed = 2,
        };
        Game.Engine.Quit();
        Game.Dispose();
        meanwhile?.Invoke();
        Game = new HeadlessGame(options);
    }

    protected List<string> EventsOf(Action action)
    {
        var before = Game.Events.Count;
        action();
        return Game.Events[before..];
    }
}
