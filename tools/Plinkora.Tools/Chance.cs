namespace Plinkora.Tools;

/// <summary>The ways in which the tools draw from a seeded source.</summary>
internal static class Chance
{
    public static T Pick<T>(this Random random, params T[] choices) => choices[random.Next(choices.Length)];

    public static bool Toss(this Random random) => random.Next(2) == 0;

    public static bool OneIn(this Random random, int odds) => random.Next(odds) == 0;

    /// <summary>Picks each choice as often as its share of the weights says.</summary>
    public static T Weighted<T>(this Random random, IReadOnlyList<T> choices, Func<T, double> weight)
    {
        var left = random.NextDouble() * choices.Sum(weight);
        return choices.FirstOrDefault(choice => (left -= weight(choice)) < 0, choices[^1]);
    }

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
