namespace Plinkora.Tools.Levels;

/// <summary>The ways in which the generator draws from its seeded source.</summary>
internal static class Chance
{
    public static T Pick<T>(this Random random, params T[] choices) => choices[random.Next(choices.Length)];

    public static bool Toss(this Random random) => random.Next(2) == 0;

    /// <summary>Deals every card once, in shuffled order, before it deals any again.</summary>
    public static Func<T> Deck<T>(this Random random, T[] cards)
    {
        Queue<T> pile = [];
        return () =>
        {
            if (pile.Count == 0)
                pile = new Queue<T>(random.Shuffled(cards));
            return pile.Dequeue();
        };
    }

    public static T[] Shuffled<T>(this Random random, IEnumerable<T> items)
    {
        T[] copy = [.. items];
        random.Shuffle(copy);
        return copy;
    }
}
