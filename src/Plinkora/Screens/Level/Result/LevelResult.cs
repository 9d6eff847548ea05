namespace Plinkora.Screens.Level;

/// <summary>How an attempt ended. It reaches the result screen as an array of four numbers, in this order.</summary>
/// <param name="Stars">0 for a lost level.</param>
/// <param name="Level">The level's number.</param>
public readonly record struct LevelResult(int Score, int Stars, bool IsFirstThreeStars, int Level)
{
    public bool IsWon => Stars > 0;

    public static LevelResult From(int[] record) => new(record[0], record[1], record[2] == 1, record[3]);

    public int[] ToRecord() => [Score, Stars, IsFirstThreeStars ? 1 : 0, Level];
}
