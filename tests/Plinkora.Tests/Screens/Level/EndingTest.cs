using Plinkora.Playfield;
using Plinkora.Screens.Level;
using Plinkora.Tests.Services;

namespace Plinkora.Tests.Screens.Level;

/// <summary>The launched game, for the screens that interrupt and end a level.</summary>
public abstract class EndingTest : ServiceTest
{
    protected EndingTest() => Game.FinishLaunchBare();

    protected static MArchiveModule Archive => MM.Archive();

    protected BaseBlockMgr Grid => Game.Field.blockMgr!;

    /// <summary>Taps a button that closes its panel, and gives what follows the time to happen.</summary>
    protected List<string> Leave(Button button) =>
        EventsOf(() =>
        {
            Game.Tap(button);
            Game.StepSeconds(0.5);
        });

    protected void AssertWaitsForShot(int level)
    {
        Assert.Equal((level, true, false), (Grid.precentLevel, Game.Field.isReady, Game.IsLevelOver));
        Assert.False(Game.IsOpen<MGameStartPanel>());
    }
}
