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
        // The empty lines at the bottom are the head start: as many as leave the opening scene wholly in view.
        var opening = scenes[^1];
        var headStart = new Sketch("Head start", Math.Clamp(LevelFile.OpeningLines - opening.Height, 2, 3));
        var marks = scenes.Append(headStart).SelectMany(scene => scene.Rows).ToList();
        while (marks.Count < LevelFile.OpeningLines)
            marks.Add(new Mark[LevelFile.Columns]);

        var top = LeastTop;
        while (top < MostTop && Difficulty.Workload(Numbered(top)) < difficulty.Pressure * difficulty.Balls)
            top++;

        var lines = Numbered(top);
        var balls = RoundTo(5, Difficulty.Workload(lines) / difficulty.Pressure);
        var level = new LevelFile(number, opening.Name, balls, 0, lines, seed);
        return level with { BestScore = EstimateBestScore(level) };

        Cell[][] Numbered(int highest) => [.. marks.Select(row => Array.ConvertAll(row, mark => mark.ToCell(highest)))];
    }

    /// <summary>A first guess, until play sets it: the blocks broken evenly, the k-th of a turn scoring 10 k.</summary>
    private static int EstimateBestScore(LevelFile level)
    {
        var turns = level.Lines.Count - 3;
        var perTurn = (double)level.BlockCount / turns;
        return RoundTo(50, turns * 10 * perTurn * (perTurn + 1) / 2);
    }

    private static int RoundTo(int step, double value) => step * (int)Math.Round(value / step);
}
