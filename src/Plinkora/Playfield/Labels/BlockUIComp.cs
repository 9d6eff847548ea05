namespace Plinkora.Playfield;

/// <summary>The number on a block.</summary>
public class BlockUIComp : KPoolUIComponent
{
    public const string TemplateName = "block_info_component";

    private const float SmallestFont = 14;
    private static readonly Color Ink = Color.FromBytes(38, 38, 44);
    private static readonly Vector2 WholeBlock = new(74, FieldLabels.FontSize);

    /// <summary>Made once, since a fast turn changes thousands of numbers a second.</summary>
    private static readonly string[] Numerals = [.. Enumerable.Range(0, 2000).Select(Write)];

    public BlockUIComp(PlinxBlock block)
        : base(TemplateName, block.transform)
    {
        num_text = RequireView<MBlockInfoCompView>().num_text;
        FieldLabels.Dress(num_text, Ink);
        num_text.Node.LocalPosition = Vector2.Zero;
        num_text.MinSize = SmallestFont;
        Place(Vector2.Zero, WholeBlock);
        Show(block.num);
    }

    public Label num_text { get; }

    public void Show(int number) => num_text.Text = (uint)number < Numerals.Length ? Numerals[number] : Write(number);

    /// <param name="position">From the block's centre, in world units.</param>
    /// <param name="room">What the number shrinks to fit, in the label's own units.</param>
    public void Place(Vector2 position, Vector2 room)
    {
        sceneobject!.LocalPosition = position;
        num_text.Layout.Size = room;
    }

    private static string Write(int number) => number.ToString(CultureInfo.InvariantCulture);
}
