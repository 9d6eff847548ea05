namespace Plinkora.Tools.Levels.Scenes;

/// <summary>A kind of scene: each call draws another one, finished by the level's decorator.</summary>
internal delegate Sketch Theme(Decorator decorator);

/// <summary>Deals themes and pictures from shuffled decks, so that none comes again before the others have.</summary>
internal sealed class SceneDealer
{
    private readonly Random _random;
    private readonly Func<string[]> _nextPicture;

    public SceneDealer(Random random)
    {
        _random = random;
        _nextPicture = random.Deck(Pictures.All);
        NextTheme = random.Deck([
            Picture,
            Painted(Mosaics.Draw),
            Painted(Tilings.Draw),
            Painted(Funnels.Draw),
            Painted(Pockets.Draw),
            Painted(BombChains.Draw),
        ]);
    }

    public Func<Theme> NextTheme { get; }

    public Sketch Picture(Decorator decorator) => decorator.AddProps(Pictures.Draw(_nextPicture()));

    public Sketch Border(Decorator decorator, int room) => decorator.Paint(Tilings.Border(_random, room));

    private Theme Painted(Func<Random, Sketch> draw) => decorator => decorator.AddProps(decorator.Paint(draw(_random)));
}
