namespace Plinkora.Screens.Level;

/// <summary>Draws how many extra balls a video is worth.</summary>
public interface IGetAddBallCountStrategy
{
    int GetAddBallsCount();
}

/// <summary>Any count from 5 to 20, the low ones most often.</summary>
public sealed class GetAddBallCountAStrategy : IGetAddBallCountStrategy
{
    public int GetAddBallsCount() =>
        Dice.Next(0, 100) switch
        {
            < 60 => Dice.Next(5, 11),
            < 90 => Dice.Next(11, 16),
            _ => Dice.Next(16, 21),
        };
}

/// <summary>One of the four counts that the rolling strip shows.</summary>
public sealed class GetAddBallCountBStrategy : IGetAddBallCountStrategy
{
    public int GetAddBallsCount() =>
        Dice.Next(0, 100) switch
        {
            < 40 => 5,
            < 65 => 10,
            < 90 => 15,
            _ => 20,
        };
}
