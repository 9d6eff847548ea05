using Plinkora.Content.Levels;
using Plinkora.Playfield;
using Plinkora.Screens.Level;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Playfield;

/// <summary>The real game with no screen over the field, on a data folder that outlives each run.</summary>
public abstract class PlayfieldTest : IDisposable
{
    protected const string EmptyLine = ". . . . . . . . .";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("plinkora-field-");
    private HeadlessGame? _game;
    private (string Layout, int Balls, int BestScore)? _level;

    protected HeadlessGame Game => _game ?? Launch();

    protected GamingScene Field => Game.Field;

    protected BallMgr Launcher => Field.ballMgr;

    protected BaseBlockMgr Grid => Field.blockMgr!;

    protected HeadlessOptions Options { get; set; } = new();

    public void Dispose()
    {
        _game?.Dispose();
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Makes the layout level 1 and starts it, with that many empty lines below it.</summary>
    protected void Play(string layout, int balls = 1, int headStart = 4, int bestScore = 0)
    {
        Define(layout, balls, headStart, bestScore);
        Game.ReplaceLevel(1, _level!.Value.Layout, balls, bestScore);
        CloseScreens();
        Game.StartLevel(1);
    }

    /// <summary>Says what level 1 is from the next launch on.</summary>
    protected void Define(string layout, int balls = 1, int headStart = 4, int bestScore = 0) =>
        _level = ($"{layout}\n{Repeat(EmptyLine, headStart)}", balls, bestScore);

    protected static string Repeat(string line, int times) => string.Join('\n', Enumerable.Repeat(line, times));

    /// <summary>Cuts the power of the last run, if there is one, and launches again.</summary>
    protected HeadlessGame Launch()
    {
        _game?.Dispose();
        _game = new HeadlessGame(Options with { DataPath = _folder.FullName });

        // The level is chosen in the frame after the scene has been entered.
        _game.StepUntil(() => GamingScene.Current is not null);
        if (_level is var (layout, balls, bestScore))
            _game.ReplaceLevel(1, layout, balls, bestScore);
        _game.FinishLaunch();
        _game.StepSeconds(1);
        CloseScreens();
        return _game;
    }

    protected void QuitAndLaunch()
    {
        Game.Engine.Quit();
        Launch();
    }

    /// <summary>Leaves only the heads-up display, through which a press aims.</summary>
    protected void CloseScreens()
    {
        Game.Step(10);
        K.UIModule().ClosePanel([], except: true);
        K.UIModule().OpenPanel<MGamePanel>(direct: true);
        Game.Step(3);
        Clock.Scale = 1;
    }

    protected PlinxBlock BlockAt(int visibleRow, int column) =>
        Grid.LiveBlocks.Single(block => Grid.VisibleRowOf(block) == visibleRow && block.column == column);

    /// <summary>The rows from the highest that holds anything to the lowest, spelt as in a level file.</summary>
    protected string Picture()
    {
        var cells = Grid
            .LiveBlocks.Concat<GridEntity>(Grid.LiveProps)
            .ToDictionary(
                entity => (entity.row, entity.column),
                entity => new Cell((CellKind)entity.entityType, (entity as PlinxBlock)?.num ?? 0)
            );
        List<string> lines = [];
        var rows = cells.Keys.Select(cell => cell.row).ToList();
        for (var row = rows.DefaultIfEmpty(-1).Max(); row >= rows.DefaultIfEmpty().Min(); row--)
            lines.Add(
                string.Join(
                    ' ',
                    Enumerable.Range(0, LevelFile.Columns).Select(column => cells.GetValueOrDefault((row, column)))
                )
            );
        return string.Join('\n', lines);
    }

    protected void AssertField(string expected)
    {
        var lines = expected
            .Split('\n')
            .Select(line => string.Join(' ', line.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(string.Join('\n', lines), Picture());
    }
}
