namespace Plinkora.Content.Kit;

// Buttons. Each one's own image is what the game tints, and what it holds is centred on its face.
public static partial class Pieces
{
    public const float ButtonWidth = 440;
    public const float ButtonHeight = 104;

    /// <summary>Half the lip, by which the middle of a toy button's face lies above its own.</summary>
    private const float FaceRise = 3;

    /// <summary>A bright rounded button with a sheen on top and a lip below.</summary>
    public static Node ToyButton(Color color, float width, float height, params IEnumerable<Node> face) =>
        Toy(color, width, height, face).Pressable();

    /// <summary>A toy button drawn lower than a touch target, which still takes presses over a whole one.</summary>
    public static Node SlimButton(Color color, float width, float height, params IEnumerable<Node> face)
    {
        var toy = Toy(color, width, height, face);
        return Solid(Color.Clear)
            .Size(width, Math.Max(height, Theme.TouchSize))
            .With(toy)
            .Blocking()
            .Having(new Button { Face = toy, Image = toy.Require<Image>() });
    }

    /// <summary>The look of a toy button, for a part of something larger that is pressed.</summary>
    public static Node Toy(Color color, float width, float height, params IEnumerable<Node> face) =>
        Shape("kit_button", color)
            .Size(width, height)
            .With(Shape("kit_button_sheen", Color.White).Fill(), Group(face).Fill(0, 0, 0, 2 * FaceRise).Named("face"));

    /// <summary>The one obvious way on.</summary>
    public static Node PrimaryButton(params Node[] face) => ToyButton(Theme.Green, ButtonWidth, ButtonHeight, face);

    /// <summary>The way on that is not the obvious one.</summary>
    public static Node SecondaryButton(params Node[] face) => PrimaryButton(face).Tint(Theme.Raised);

    /// <summary>Plays a video; what it holds is centred, clear of the play sign.</summary>
    public static Node VideoButton(params Node[] face) =>
        PrimaryButton(Icon("icon_play").Left(48), Group(face).Fill(64, 0, 64, 0)).Tint(Theme.Purple);

    /// <summary>Two buttons that share a card's width, in the order given.</summary>
    public static Node ButtonPair(Node left, Node right)
    {
        const float width = (Theme.CardInnerWidth - 16) / 2;
        return Row(16, left.Width(width), right.Width(width));
    }

    /// <summary>What a button says: it takes the whole face, on two lines if it must.</summary>
    public static Node ButtonLabel() => Heading().Wrapping().Fill(16, 8, 16, 8);

    /// <summary>What a button too low for <see cref="ButtonLabel"/> says.</summary>
    public static Node SmallButtonLabel() => Number().Fill(12, 4, 12, 4);

    public static Node RoundButton(string icon, float size = Theme.TouchSize) =>
        Disc(size, Theme.Card, Icon(icon, MathF.Round(size * 0.56f))).Pressable();

    /// <summary>For a card, on which a round button's own colour would vanish.</summary>
    public static Node CloseButton() => RoundButton("icon_close").Tint(Theme.Band);

    /// <summary>A square button with an icon, and its caption underneath.</summary>
    public static Node MenuButton(Color color, string icon, Node caption, float size = Theme.MenuButtonSize) =>
        ToyButton(color, size, size, Icon(icon, size * 4 / 7)).With(caption.Bottom(-32));

    /// <summary>A button that is nothing but its words.</summary>
    public static Node LinkButton(Node label, float width = 320) =>
        Solid(Color.Clear).Size(width, Theme.TouchSize).With(label).Pressable();

    /// <summary>An invisible button without a look.</summary>
    public static Node TouchArea() => Solid(Color.Clear).Pressable().Set<Button>(button => button.Face = null);

    /// <summary>The diamond balance, which leads to the shop.</summary>
    public static Node CoinPill(Node amount, Color ground)
    {
        const float width = 184;
        const float plus = 40;
        return LinkButton(
            AmountPill(width, Icon("icon_diamond", 36), amount, end: plus + Theme.PillInset / 2)
                .With(Disc(plus, Theme.Green, Icon("icon_plus", 28)).Right(Theme.PillInset / 2 + plus / 2))
                .Tint(ground),
            width
        );
    }

    /// <summary>The sign on a button's corner that something waits behind it. Code shows it.</summary>
    public static Node RedDot(float inset = 6) => Picture("kit_dot").TopRight(inset, inset).Hidden();

    /// <summary>Makes a button of any picture or shape.</summary>
    public static Node Pressable(this Node piece) =>
        piece.Blocking().Having(new Button { Face = piece, Image = piece.Require<Image>() });
}
