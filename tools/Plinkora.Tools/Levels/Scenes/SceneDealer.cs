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
            Painted(Mosaics.Draw, Patterns.Diamonds, Patterns.Diamonds, Patterns.Frames, Patterns.Rows),
            Painted(Tilings.Draw, Patterns.Pieces, Patterns.Rows),
            Painted(Funnels.Draw, Patterns.Rows),
            Painted(Pockets.Draw, Patterns.Pieces, Patterns.Rows, Patterns.Rows),
            Painted(BombChains.Draw, Patterns.Rows),
        ]);
    }

    public Func<Theme> NextTheme { get; }

    public Sketch Picture(Decorator decorator) => decorator.AddProps(Pictures.Draw(_nextPicture()));

    public Sketch Border(Decorator decorator, int room) =>
        decorator.Paint(Tilings.Border(_random, room), Patterns.Pieces, isBorder: true);

    private Theme Painted(Func<Random, Sketch> draw, params Pattern[] patterns) =>
        decorator => decorator.AddProps(decorator.Paint(draw(_random), _random.Pick(patterns)));
}
