using Plinkora.Screens.Level;

namespace Plinkora.Content.Templates.Level;

/// <summary>A booster's tile over its stock or its price.</summary>
public sealed class BoosterButton() : ComponentTemplate<MBtnPropCompView>(MPropBtnComp.Template)
{
    public const float TileSize = 96;

    /// <summary>The pill under a tile.</summary>
    public static Node Tag(params IEnumerable<Node> children) => Pill(TileSize + 4, 40, children).At(0, -80);

    /// <summary>What a tag says beside its icon.</summary>
    public static Node Amount() => SmallNumber(56).At(14, 0);

    protected override Node Build() =>
        Group(
                Icon("btn_prop_1", TileSize).Pressable().As(out View.use_button),
                Tag(
                    Group(Icon("icon_diamond", 26).At(-27, 0), Amount().As(out View.price_text)).Named("price"),
                    SmallNumber(88).As(out View.count_text)
                )
            )
            .Size(TileSize);
}

/// <summary>The price that floats up from a booster just bought.</summary>
public sealed class CostLabel() : ComponentTemplate<MCostCoinCompView>(MCostCoinsComponent.Template)
{
    protected override Node Build() =>
        Group(
            Heading(96)
                .AlignLeft()
                .At(32, 0)
                .With(Icon("icon_diamond", 36).Left(-20).As(out View.icon_image))
                .Having(new ClipPlayer { Clip = Rise() })
                .As(out View.coin_text)
        );

    private static AnimationClip Rise() =>
        new AnimationClip()
            .Y("", (0, 56), (1.2f, 150, Ease.OutQuad))
            .Alpha("", (0.9f, 1), (1.5f, 0))
            .Alpha("icon_image", (0.9f, 1), (1.5f, 0));
}
