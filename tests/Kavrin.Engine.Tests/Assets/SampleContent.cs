/*
 * Supplies the components, records and templates that the asset tests store, load and clone.
 * NewPanel builds a node tree with references inward and to a sprite, and AssertIsPanel checks
 * that a copy has the same values and that its references point to its own nodes. The two must be
 * changed together. BundleFormatTests also searches the stored panel for names and bytes from
 * here, so renaming Holder or links, or changing the sprite's pixels, affects its cases.
 */
using Kavrin.Engine.Widgets;

namespace Kavrin.Engine.Tests.Assets;

internal readonly record struct Link(Node? Target, float Weight);

internal sealed record Step(string Title, List<Step> Next);

internal sealed class Holder : Component
{
    public Node? node;
    public Label? label;
    public Sprite? sprite;
    public List<Link> links = [];
    /// <summary>
    /// Never null at first, so each stored or cloned holder carries a delegate that the copying has
    /// to cope with.
    /// </summary>
    public Action? callback = () => { };

    /// <summary>
    /// Not stored: NewPanel sets it to 9, and AssertIsPanel expects 0 in the copy.
    /// </summary>
    public int Unstored { get; set; }
}

internal sealed class Row
{
    public int key;
    public string? text;
    public BlendMode? blend;
    public Color32 tint;
    public Vector3 place;
    public short[] samples = [];
    public List<List<int>> cells = [];
    public Step? step;
}

internal abstract class Table<T> : Asset
{
    /// <summary>
    /// A private field of a generic base class, so this covers both the attribute and members that
    /// are inherited.
    /// </summary>
    [Stored]
    private readonly List<T> _rows = [];

    public List<T> Rows => _rows;
}

internal sealed class RowTable : Table<Row>;

internal static class SampleContent
{
    /// <summary>
    /// Each call makes a separate object with the same content, which lets tests tell identity from
    /// equality.
    /// </summary>
    public static Sprite NewSprite(string name = "dot") =>
        Sprite.Whole(new Texture(1, 1, [1, 2, 3, 4]) { Name = name });

    /// <summary>
    /// Puts one holder per sprite on a single node, in the order given, so the last holder has the
    /// last sprite.
    /// </summary>
    public static Node NewAtlas(params Sprite[] sprites)
    {
        var atlas = new Node("Atlas");
        foreach (var sprite in sprites)
            atlas.Add(new Holder { sprite = sprite });
        return atlas;
    }

    /// <summary>A panel whose holder refers to a stretched, inactive label under it.</summary>
    public static Node NewPanel(Sprite? sprite = null)
    {
        var panel = new Node("Panel")
        {
            Layer = 5,
            LocalScale = new Vector2(2, 3),
            LocalRotation = 30,
            LocalZ = 4,
        };
        panel.Add(new LayoutRect { SizeDelta = new Vector2(200, 100), Pivot = Vector2.Zero });
        // Inactive, with a disabled label, so a copy that fell back to default states would be
        // noticed.
        var title = new Node("Title") { Active = false };
        title.Add(LayoutRect.Stretched()).AnchoredPosition = new Vector2(5, 7);
        var label = title.Add(new Label { Text = "Привет", Enabled = false });
        title.SetParent(panel);
        panel.Add(
            new Holder
            {
                node = title,
                label = label,
                sprite = sprite,
                links = [new(title, 0.5f), new(null, 1)],
                Unstored = 9,
            }
        );
        return panel;
    }

    public static void AssertIsPanel(Node panel)
    {
        Assert.Equal(
            ("Panel", 5, new Vector2(2, 3), 30f, 4f),
            (panel.Name, panel.Layer, panel.LocalScale, panel.LocalRotation, panel.LocalZ)
        );
        var title = Assert.Single(panel.Children);
        // Stretched over the 200 by 100 panel, whose pivot is its corner, the title has its centre
        // at (100, 50). The anchored position (5, 7) moves it to (105, 57).
        Assert.Equal(("Title", false, new Vector2(105, 57)), (title.Name, title.Active, title.LocalPosition));
        Assert.Equal(new Vector2(200, 100), title.Require<LayoutRect>().Size);

        var holder = panel.Require<Holder>();
        // Identity matters here: an equal node elsewhere, such as the template's own title, would
        // mean that the reference was not redirected.
        Assert.Same(title, holder.node);
        Assert.Same(title.Require<Label>(), holder.label);
        Assert.Equal(("Привет", false), (holder.label!.Text, holder.label.Enabled));
        Assert.Equal([new(title, 0.5f), new(null, 1)], holder.links);
        Assert.Equal(0, holder.Unstored);
    }
}
