using Plinkora.Content.Levels;
using Plinkora.Tools.Levels.Scenes;

namespace Plinkora.Tools.Levels;

/// <summary>Makes levels by stacking scenes, then numbers their blocks to meet the difficulty curve.</summary>
public sealed class LevelGenerator(int seed)
{
    public const int FirstLevel = 31;
    public const int MostLevels = 2000;

    // The lowest top number that leaves room for every hue, and the highest that fits a triangle.
    private const int LeastTop = (int)Hue.Cyan + Mark.GreenNumber + 1;
    private const int MostTop = 99;

    /// <summary>The empty lines under the lowest blocks.</summary>
    private const int HeadStart = 3;

    private const int LevelsToADoubledLine = 4;

    private const int TriesForANewOpening = 40;
    private const int TriesForASceneThatFits = 8;

    /// <summary>The levels from <see cref="FirstLevel"/> on. A level does not depend on how many follow it.</summary>
    public IEnumerable<LevelFile> Generate(int last)
    {
        var random = new Random(seed);
        var openings = new SceneDealer(random);
        var sequels = new SceneDealer(random);
        HashSet<string> seenOpenings = [];
        HashSet<string> seenLayouts = [];

        for (var number = FirstLevel; number <= last; number++)
        {
            var difficulty = Difficulty.Of(number);
            var theme = difficulty.IsBreather ? openings.Picture : openings.NextTheme();
            for (var tries = 0; ; tries++)
            {
                var decorator = new Decorator(random);
                var opening = theme(decorator);
                if (!seenOpenings.Add(Outline(opening.Rows)) && tries < TriesForANewOpening)
                    continue;

                var scenes = Stack(opening, difficulty.Lines, sequels, decorator);
                if (!seenLayouts.Add(Outline(scenes.SelectMany(scene => scene.Rows))))
                {
                    // A lone picture can only come once; when it is dealt again, it needs room for a border.
                    difficulty = difficulty with { Lines = Math.Max(difficulty.Lines, opening.Height + 4) };
                    continue;
                }

                yield return Finish(number, difficulty, scenes);
                break;
            }
        }
    }

    /// <summary>A layout's shape without colours, props or handedness: what makes two levels look alike.</summary>
    private static string Outline(IEnumerable<Mark[]> rows)
    {
        var shape = rows.Select(row =>
            string.Concat(
                row.Select(mark =>
                    mark.IsTriangle ? '/'
                    : mark.IsBlock ? '#'
                    : '.'
                )
            )
        );
        return new[] { string.Concat(shape), string.Concat(shape.SelectMany(row => row.Reverse())) }.Min(
            StringComparer.Ordinal
        )!;
    }

    /// <summary>The scenes of a level, top first.</summary>
    private static List<Sketch> Stack(Sketch opening, int lines, SceneDealer dealer, Decorator decorator)
    {
        List<Sketch> scenes = [opening];
        for (var tries = 0; tries < TriesForASceneThatFits && Room() > Tilings.TallestBorder; tries++)
        {
            var scene = dealer.NextTheme()(decorator);
            if (scene.Height <= Room() && scenes.TrueForAll(other => other.Name != scene.Name))
                scenes.InsertRange(0, scene, decorator.Gap());
        }

        if (Room() >= Tilings.LowestBorder)
            scenes.InsertRange(0, dealer.Border(decorator, Room()), decorator.Gap());
        return scenes;

        int Room() => lines - scenes.Sum(scene => scene.Height) - 1;
    }

    private LevelFile Finish(int number, Difficulty difficulty, List<Sketch> scenes)
    {
        // A breather's picture on a narrow foot can spare a line of head start to be seen whole from the first shot.
        var opening = scenes[^1];
        var isShownWhole = difficulty.IsBreather && opening.Rows[^1].Count(mark => mark.IsBlock) <= Sketch.Middle;
        var headStart = isShownWhole ? Math.Min(LevelFile.OpeningLines - opening.Height, HeadStart) : HeadStart;
        var marks = scenes.Append(new Sketch("Head start", headStart)).SelectMany(scene => scene.Rows).ToList();

        // No block outlasts a whole stream of balls by much, however sparse the layout.
        var mostTop = Math.Min(MostTop, difficulty.Balls * 5 / 4);
        var top = LeastTop;
        while (top < mostTop && Difficulty.Workload(Numbered(top)) < difficulty.Pressure * difficulty.Balls)
            top++;

        var lines = Numbered(top);
        if (number % LevelsToADoubledLine == 0 && !difficulty.IsBreather)
            DoubleEveryOtherSquare(lines[0], top);
        var balls = RoundTo(5, Math.Max(difficulty.Balls, Difficulty.Workload(lines) / difficulty.Pressure));
        var level = new LevelFile(number, opening.Name, balls, 0, lines, seed);
        return level with { BestScore = EstimateBestScore(level) };

        Cell[][] Numbered(int highest) => [.. marks.Select(row => Array.ConvertAll(row, mark => mark.ToCell(highest)))];
    }

    /// <summary>A tough finish. The numbers lie one round of colours above the rest, which so keep their hues.</summary>
    private static void DoubleEveryOtherSquare(Cell[] line, int top)
    {
        const int roundOfColours = 30;
        for (var column = 0; column < line.Length; column += 2)
        {
            if (line[column].Kind == CellKind.Square)
                line[column] = new Cell(CellKind.Doubled, (top + roundOfColours + 1) / 2);
        }
    }

    /// <summary>A first guess, until play sets it: the blocks broken evenly, the k-th of a turn scoring 10 k.</summary>
    private static int EstimateBestScore(LevelFile level)
    {
        var turns = level.Lines.Count / 2.0;
        var perTurn = level.BlockCount / turns;
        return RoundTo(50, turns * 10 * perTurn * (perTurn + 1) / 2);
    }

    private static int RoundTo(int step, double value) => step * (int)Math.Round(value / step);
}
