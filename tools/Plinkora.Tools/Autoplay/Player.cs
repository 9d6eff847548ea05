using Plinkora.Playfield;
using Plinkora.Tools.Autoplay.Model;

namespace Plinkora.Tools.Autoplay;

/// <summary>How well an automatic player plays.</summary>
public enum Skill
{
    /// <summary>Aims roughly at the lowest blocks.</summary>
    Casual,

    /// <summary>Weighs a handful of shots and takes the best, as a person who thinks does.</summary>
    Thoughtful,

    /// <summary>Tries shots all across the field before each one.</summary>
    Careful,
}

/// <summary>Chooses shots. The same level and seed give the same choices.</summary>
public abstract class Player
{
    public static Player Of(Skill skill, PracticeField field, int level, int seed)
    {
        const int seedSpacing = 1_000_003;
        var random = new Random(unchecked(seed * seedSpacing + level));
        return skill switch
        {
            Skill.Casual => new CasualPlayer(random),
            Skill.Thoughtful => new PlanningPlayer(field, random, shots: 4, rescues: 0),
            _ => new PlanningPlayer(field, random, shots: 32, rescues: 8),
        };
    }

    /// <summary>The next shot's angle, in degrees from the right.</summary>
    public abstract float Aim(Board board);
}

/// <summary>Points at one of the lowest blocks, with an unsteady hand.</summary>
internal sealed class CasualPlayer(Random random) : Player
{
    private const float Unsteadiness = 5;

    public override float Aim(Board board)
    {
        var lowest = board.Blocks.GroupBy(Board.LineOf).FirstOrDefault()?.ToArray() ?? [Board.Size / 2];
        var angle = Angles.Of(Board.CenterOf(lowest[random.Next(lowest.Length)]) - board.LaunchPoint);
        angle += float.Lerp(-Unsteadiness, Unsteadiness, random.NextSingle());
        return Math.Clamp(angle, BallMgr.LowestAngle, BallMgr.HighestAngle);
    }
}

/// <summary>Tries a fan of shots on the practice field and takes the one that leaves the least danger.</summary>
/// <param name="rescues">Further fans that it tries while the best shot so far loses the level.</param>
internal sealed class PlanningPlayer(PracticeField field, Random random, int shots, int rescues) : Player
{
    /// <summary>Even a block that is nearly broken needs a ball to find it; counted in hits.</summary>
    private const int Finding = 10;

    /// <summary>What a hit that is still owed weighs, line by line from the lowest.</summary>
    private static readonly double[] Urgency = [1e6, 12, 5, 2.8, 1.9, 1.4, 1.2, 1.1, 1];

    public override float Aim(Board board)
    {
        var best = BestOfAFan(board);
        for (var fan = 0; fan < rescues && best.Danger >= Urgency[0]; fan++)
            best = new[] { best, BestOfAFan(board) }.Min();
        return best.Angle;
    }

    private static double Danger(Board board) =>
        board.Blocks.Sum(place => (board.Cells[place].Number + Finding) * Urgency[Board.LineOf(place)]);

    private (double Danger, float Angle) BestOfAFan(Board board) =>
        Enumerable
            .Range(0, shots)
            .Select(shot => float.Lerp(BallMgr.LowestAngle, BallMgr.HighestAngle, (shot + random.NextSingle()) / shots))
            .Min(angle => (Danger(field.Try(board, angle, random).Board), angle));
}
