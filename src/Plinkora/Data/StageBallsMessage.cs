namespace Plinkora.Data;

/// <summary>The balls of the level in progress.</summary>
public class StageBallsMessage(int ballsCount, int tempBallsCount, double positionX)
{
    /// <summary>The player's balls, without the temporary ones.</summary>
    public int _ballsCount = ballsCount;
    public int _tempBallsCount = tempBallsCount;

    /// <summary>Where the launch point is, in world units.</summary>
    public double _positionX = positionX;

    public StageBallsMessage()
        : this(0, 0, 0) { }
}
