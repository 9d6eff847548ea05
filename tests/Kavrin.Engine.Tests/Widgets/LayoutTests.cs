/*
 * Layout is checked by building small trees of nodes and comparing positions and sizes with
 * numbers worked out by hand. The tests use the canvas, the Box and AddList helpers and the host
 * inherited from WidgetScene. A LayoutRect gives its size through SizeDelta and its place through
 * AnchoredPosition, measured from an anchor point in its parent, and the tests change one side of
 * that relation and read the other. Rects answer as soon as they are changed, while the stack is
 * read after a Host.Step.
 */
namespace Kavrin.Engine.Tests.Widgets;

public class LayoutTests : WidgetScene
{
    /// <summary>
    /// With no parent, the stretched root is just its SizeDelta, 100 by 0, so the corner sits at 50
    /// - 10 = 40 and 0 - 20 = -20. Under the 720 by 1280 canvas the root grows to 820 by 1280. The
    /// corner is then 400 right of and 620 above the middle (360, 640), which is (760, 1260) on the
    /// screen.
    /// </summary>
    [Fact]
    public void A_template_is_laid_out_without_an_engine_and_again_under_its_parent()
    {
        Host.Engine.Dispose();
        var root = new Node("root");
        var corner = new Node("corner");
        corner.SetParent(root);
        var rect = corner.Add(new LayoutRect { AnchorMin = Vector2.One, AnchorMax = Vector2.One });
        rect.AnchoredPosition = new Vector2(-10, -20);
        root.Add(LayoutRect.Stretched()).SizeDelta = new Vector2(100, 0);
        Assert.Equal(new Vector2(40, -20), corner.LocalPosition);

        Host.Engine.MakeCurrent();
        root.SetParent(Canvas.Node);

        AssertNear(new Vector2(760, 1260), PointerRouter.ScreenPositionOf(rect));
    }

    /// <summary>
    /// The position and world rect of each rect are compared in tree order, so a lost anchor,
    /// offset or child shows up. The last two checks cover references: the clone's ScrollView and
    /// Slider must point at nodes inside the clone, or using the copy would move the parts of the
    /// first list.
    /// </summary>
    [Fact]
    public void A_clone_is_laid_out_like_its_original_and_drives_its_own_parts()
    {
        var list = AddList(900);
        list.Layout.AnchorMin = Vector2.Zero;
        list.Content.AnchoredPosition = new Vector2(0, 70);
        var bar = Box(list.Content.Node, 200, 20, x: 30, y: -40);
        bar.Add(new Slider { Value = 0.5f, Fill = Box(bar, 0, 0).Require<LayoutRect>() });

        var clone = list.Node.Clone();
        clone.SetParent(Canvas.Node);

        Assert.Equal(
            list.Node.GetAllBelow<LayoutRect>().Select(rect => (rect.AnchoredPosition, rect.WorldRect)),
            clone.GetAllBelow<LayoutRect>().Select(rect => (rect.AnchoredPosition, rect.WorldRect))
        );
        Assert.Same(clone, clone.Require<ScrollView>().Layout.Node);
        Assert.True(clone.GetBelow<Slider>()!.Fill!.Node.IsUnder(clone));
    }

    [Fact]
    public void Moving_the_node_itself_keeps_the_anchored_position_true()
    {
        var parent = Box(Canvas.Node, 200, 200, x: 50).Require<LayoutRect>();
        var rect = Box(parent.Node, 10, 10).Require<LayoutRect>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;

        // The zero anchor is the parent's lower left corner, at (-100, -100) from its middle, so
        // (-90, 0) reads back as (10, 100).
        rect.Node.LocalPosition = new Vector2(-90, 0);
        Assert.Equal(new Vector2(10, 100), rect.AnchoredPosition);

        // The corner moves out to (-200, -200) and the anchored position is what stays, so the
        // node lands at (-190, -100).
        parent.Size = new Vector2(400, 400);
        Assert.Equal(new Vector2(-190, -100), rect.Node.LocalPosition);

        // The node is at (50 - 190, -100) = (-140, -100) on the canvas, whose lower left corner is
        // (-360, -640). Measured from there it is (220, 540).
        rect.Node.SetParent(Canvas.Node, keepWorldPlacement: true);
        AssertNear(new Vector2(220, 540), rect.AnchoredPosition);
    }

    /// <summary>
    /// Match 0 fits the width, 720 / 360 = 2 pixels to a unit, giving 360 by 640. Match 1 fits the
    /// height, 1280 / 320 = 4, giving 180 by 320. Both must hold while the canvas and its camera
    /// are disabled.
    /// </summary>
    [Theory]
    [InlineData(0, 360, 640)]
    [InlineData(1, 180, 320)]
    public void A_disabled_canvas_has_its_scaled_size_and_fills_the_view(float match, float width, float height)
    {
        Canvas.Enabled = Canvas.Camera!.Enabled = false;
        Canvas.Node.Add(new CanvasScaler { ReferenceResolution = new Vector2(360, 320) }).Match = match;

        Assert.Equal(new Vector2(width, height), Canvas.Layout.Size);
        AssertNear(Vector2.Zero, Canvas.Camera.WorldToScreen(Canvas.Layout.WorldRect.Min));
        AssertNear(Display.Size, Canvas.Camera.WorldToScreen(Canvas.Layout.WorldRect.Max));
    }

    [Fact]
    public void A_stack_follows_rows_that_come_grow_and_hide()
    {
        var stack = AddList(0).Content.Node.Add(new VerticalStack { Spacing = 10, Padding = 5 });
        var (first, second) = (Box(stack.Node, 300, 100), Box(stack.Node, 300, 40));
        Host.Step();
        // Rows hang from the top edge and are placed by their middles: 5 + 50 = 55 and 5 + 100 +
        // 10 + 20 = 135 down. The stack's height is 5 + 100 + 10 + 40 + 5 = 160.
        Assert.Equal((-55, -135, 160), (first.LocalPosition.Y, second.LocalPosition.Y, stack.Layout.Size.Y));

        first.Require<LayoutRect>().Size = new Vector2(300, 200);
        Host.Step();
        Assert.Equal(-235, second.LocalPosition.Y);

        // A hidden row gives up its height and its spacing too, leaving 5 + 20 = 25 down and a
        // height of 5 + 40 + 5 = 50.
        first.Active = false;
        Host.Step();
        Assert.Equal((-25, 50), (second.LocalPosition.Y, stack.Layout.Size.Y));
    }
}
