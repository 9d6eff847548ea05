namespace Plinkora.Content.Kit;

// What other pieces stand on.
public static partial class Pieces
{
    public static Node Solid(Color color) => Shape("kit_solid", color);

    /// <summary>A solid that goes on over the bars of a wide or narrow window wherever it meets the screen's edge.</summary>
    public static Node EdgeToEdge(Color color) => Solid(color).Set<Image>(solid => solid.ReachesWindowEdges = true);

    /// <summary>The opaque ground of a panel that has the screen to itself.</summary>
    public static Node Backdrop() => EdgeToEdge(Theme.Backdrop).Fill().Blocking().Named("backdrop");

    /// <summary>The veil between a dialog and the screen behind it, and the bars around the screen.</summary>
    public static Node Dim() => EdgeToEdge(Theme.Dim).Fill().Blocking().Named("dim");

    public static Node TopBand(float height, params IEnumerable<Node> children) => Band(height, children).FromTop();

    public static Node BottomBand(float height, params IEnumerable<Node> children) =>
        Band(height, children).FromBottom();

    /// <summary>A rounded plate for a row or a cell.</summary>
    public static Node Plate(float width, float height, params IEnumerable<Node> children) =>
        Shape("kit_well", Theme.Card).Size(width, height).With(children);

    /// <summary>A dark hollow that sets something off from its card.</summary>
    public static Node Well(float width, float height, params IEnumerable<Node> children) =>
        Plate(width, height, children).Tint(Theme.Well);

    /// <summary>A hollow with round ends, for an amount.</summary>
    public static Node Pill(float width, float height, params IEnumerable<Node> children) =>
        Shape("kit_pill", Theme.Well, height / 48).Size(width, height).With(children);

    /// <summary>An amount in a pill, after the sign of what it counts; the amount is centred in the room left.</summary>
    /// <param name="end">The room that something else takes at the right end.</param>
    public static Node AmountPill(float width, Node sign, Node amount, float end = 0)
    {
        var signWidth = sign.Layout.SizeDelta.X;
        return Pill(
            width,
            Theme.PillHeight,
            sign.Left(Theme.PillInset + signWidth / 2),
            amount.Fill(Theme.PillInset + signWidth, 0, Theme.PillInset + end, 0)
        );
    }

    public static Node Disc(float size, Color color, params IEnumerable<Node> children) =>
        Icon("kit_circle", size).Tint(color).With(children);

    /// <summary>A dialog's card, as tall as its rows. It is the "card" that the panel's opening clip pops in.</summary>
    public static Node Card(params Node[] rows)
    {
        var content = Column(Theme.Margin, rows).Named("rows");
        return Group(
                Shape("kit_shadow", Theme.Shadow).Fill(-24, -16, -24, -32),
                Shape("kit_card", Theme.Card).Fill(),
                content
            )
            .Size(Theme.CardWidth, content.Layout.SizeDelta.Y + 2 * Theme.CardPadding)
            .Named("card");
    }

    /// <summary>A card over the dimmed screen.</summary>
    public static Node Dialog(params Node[] rows) => Screen(Dim(), Card(rows));

    /// <summary>A card's first row: its title, and at the right the button that closes it.</summary>
    public static Node Header(Node title, Node close) => Group(title, close.Right(20)).Size(Theme.CardInnerWidth, 56);

    /// <summary>A clipped list that scrolls up and down; code fills and sizes its content.</summary>
    public static Node ScrollList(Node content) =>
        Solid(Color.Clear).Blocking().Clipping().With(content).Having(new ScrollView { Content = content.Layout });

    /// <summary>Softens the edge of a list where it scrolls: opaque at the top, clear at the bottom.</summary>
    public static Node EdgeFade(Color ground, float height = Theme.EdgeFadeHeight) =>
        Picture("kit_fade").Tint(ground).Set<Image>(fade => fade.PreserveAspect = false).Height(height);

    /// <summary>The thin rounded track of a progress bar.</summary>
    public static Node Bar(float width, Color color, float height = 16) =>
        Shape("kit_bar", color, height / 16).Size(width, height);

    /// <summary>A track with a slider that fills it.</summary>
    public static Node ProgressBar(float width, Color color, float height = 16)
    {
        var fill = Bar(width, color, height).Fill();
        return Bar(width, Theme.Card, height).With(fill).Having(new Slider { Fill = fill.Layout });
    }

    private static Node Band(float height, IEnumerable<Node> children) =>
        EdgeToEdge(Theme.Band).Blocking().Size(Display.StandardSize.X, height).With(children);
}
