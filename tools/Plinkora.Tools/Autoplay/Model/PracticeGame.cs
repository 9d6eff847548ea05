using Plinkora.Content.Levels;

namespace Plinkora.Tools.Autoplay.Model;

/// <summary>How one level went on a practice field.</summary>
public readonly record struct Practice(bool IsWon, int Turns, int Score);

/// <summary>Plays whole levels on a practice field, hundreds of times faster than the real game does.</summary>
public static class PracticeGame
{
    public static Practice Play(this PracticeField field, LevelFile level, Skill skill, int seed)
    {
        var player = Player.Of(skill, field, level.Number, seed);
        var scatter = new Random(seed);
        var waiting = new Stack<Cell[]>(level.Lines);
        var board = new Board(new Cell[Board.Size], level.BallCount, LaunchX: 0);
        for (var line = 0; line < LevelFile.OpeningLines; line++)
            BringInLine();

        var score = 0;
        for (var turns = 1; ; turns++)
        {
            (board, var gain) = field.Try(board, player.Aim(board), scatter);
            score += gain;
            if (board.IsDoomed || (waiting.Count == 0 && !board.Blocks.Any()))
                return new Practice(IsWon: !board.IsDoomed, turns, score);
            BringInLine();
        }

        void BringInLine() => board = board.Lowered(waiting.TryPop(out var line) ? line : new Cell[Board.Columns]);
    }
}
