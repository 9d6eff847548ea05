using Plinkora.Screens.Level;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Monkey.Checks;

/// <summary>Objects do not pile up: a level leaves nothing on the field, and no kind outgrows what a pool may need.</summary>
internal sealed class PileCheck
{
    private const int CensusEvery = 3000;

    /// <summary>About twice the balls of the fullest turn.</summary>
    private const int MostOfAKind = 800;

    /// <summary>By then the level's last effects are over, whether they count time or frames.</summary>
    private const float SettleSeconds = 1.5f;

    /// <summary>Walls, cameras and the like each have a name of their own.</summary>
    private const int MostOfAKindOnEmptyField = 2;

    private int _frames;
    private float _secondsOnResult;

    public void Look()
    {
        if (++_frames % CensusEvery == 0)
            Count(Scene.AllNodes, MostOfAKind, "in all");

        var wasSettled = _secondsOnResult > SettleSeconds;
        var isOnResult = Sight.Panel<MOverPanel>() is { isOpened: true };
        _secondsOnResult = isOnResult ? _secondsOnResult + Math.Min(Clock.Delta, Clock.FixedDelta) : 0;
        if (!wasSettled && _secondsOnResult > SettleSeconds)
        {
            var field = Scene.AllNodes.Where(node => node.IsActiveInScene && !node.IsUnder(KEntry.instance!.Node));
            Count(field, MostOfAKindOnEmptyField, "on the field after a level");
        }
    }

    private static void Count(IEnumerable<Node> nodes, int most, string where)
    {
        var (name, count) = nodes.CountBy(node => node.Name).MaxBy(kind => kind.Value);
        if (count > most)
            throw new Finding($"Objects pile up: {count} of \"{name}\" {where}.");
    }
}
