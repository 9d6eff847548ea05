/*
 * Scrolling is driven with simulated drags, flicks and wheel turns and read back from the
 * content's anchored position. The constructor makes a 400 by 600 list with content 3000 high,
 * which leaves 2400 to scroll, and stops game time, so movement here has to run on unscaled time.
 * Steps between a move and a release decide the outcome: without them the list keeps the drag's
 * speed and glides on, with them it rests where it was left.
 */
namespace Kavrin.Engine.Tests.Widgets;

public class ScrollViewTests : WidgetScene
{
    private readonly ScrollView _list;

    public ScrollViewTests()
    {
        _list = AddList(contentHeight: 3000);
        Clock.Scale = 0;
    }

    /// <summary>
    /// Zero at the top of the content and growing as the content moves up, since its anchors and
    /// pivot are at the top edge.
    /// </summary>
    private float Scrolled => _list.Content.AnchoredPosition.Y;

    /// <summary>
    /// Moving 6 is too little to be a drag, so the button clicks and nothing scrolls. Moving 120
    /// scrolls the full 120 and takes the click away from the button.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 0)]
    [InlineData(120, 0, 120)]
    public void A_drag_from_a_button_scrolls_and_a_shaky_tap_clicks(float way, int expectedClicks, float scrolled)
    {
        var clicks = 0;
        Box(_list.Content.Node, 400, 3000).Add<Button>().Clicked += () => clicks++;

        Host.Press(Middle);
        Host.MoveTo(Middle + new Vector2(0, way));
        // Resting here lets the drag's speed die away, so the release adds no glide to the
        // expected distance.
        Host.Step(30);
        Host.Release();
        Host.Step(10);

        Assert.Equal(expectedClicks, clicks);
        Assert.Equal(scrolled, Scrolled, 0.05f);
    }

    [Fact]
    public void A_flick_glides_until_a_press_and_a_drag_that_rested_does_not_glide()
    {
        Host.Drag(Middle, Middle + new Vector2(40, 200));
        Host.Step(20);
        // The drag gives 200 and the glide the rest. The 40 sideways is ignored by a vertical
        // list.
        Assert.InRange(Scrolled, 400, 600);
        Assert.Equal(0, _list.Content.AnchoredPosition.X);

        // The press stops the glide, so what is read next is a fixed starting point.
        Host.Press(Middle);
        var caught = Scrolled;
        Host.MoveTo(Middle + new Vector2(0, 50));
        Host.Step(20);
        Host.Release();
        Host.Step(20);
        Assert.Equal(caught + 50, Scrolled, 0.5f);
    }

    /// <summary>
    /// The ends are 0 and 3000 - 600 = 2400; content shorter than the view has 0 for both. A pull
    /// of 300 past an end moves the content between 45 and 150, and after a second it is exactly at
    /// the end with no speed left.
    /// </summary>
    [Theory]
    [InlineData(3000, 0, -300)]
    [InlineData(3000, 2400, 300)]
    [InlineData(200, 0, 300)]
    public void Content_pulled_past_an_end_resists_and_returns_exactly(float height, float end, float pull)
    {
        _list.Content.Size = new Vector2(400, height);
        _list.Content.AnchoredPosition = new Vector2(0, end);

        Host.Drag(Middle, Middle + new Vector2(0, pull));
        Assert.InRange((Scrolled - end) / pull, 0.15f, 0.5f);

        Host.StepSeconds(1);
        Assert.Equal((end, Vector2.Zero), (Scrolled, _list.Velocity));
    }

    /// <summary>
    /// One notch is worth 120, so -2 gives 240. Thirty notches back would be 3600, far past the
    /// top, and the lowest position seen on the way shows that the wheel never pulls past the end
    /// as a drag does.
    /// </summary>
    [Fact]
    public void The_wheel_scrolls_and_stops_at_the_ends()
    {
        Host.Wheel(Middle, -2);
        Host.StepSeconds(1);
        Assert.Equal(240, Scrolled, 0.05f);

        var least = Scrolled;
        _list.ValueChanged += _ => least = Math.Min(least, Scrolled);
        Host.Wheel(Middle, 30);
        Host.StepSeconds(1);
        Assert.Equal(0, least, 0.05f);
    }

    [Fact]
    public void A_horizontal_list_follows_drag_and_wheel_across_only_and_rests_at_its_ends()
    {
        var content = _list.Content;
        (_list.Horizontal, _list.Vertical) = (true, false);
        // The left edge is now the fixed one, so scrolling makes X negative, over a range of 1000
        // - 400 = 600. The content is also higher than the view, so Y staying at 0 is due to
        // Vertical being off.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        content.Size = new Vector2(1000, 900);

        Host.Press(Middle);
        Host.MoveTo(Middle + new Vector2(-150, 80));
        Host.Step(30);
        Host.Release();
        AssertNear(new Vector2(-150, 0), content.AnchoredPosition);
        // 150 of 600. The wheel then adds 120 to reach -270, and the last drag with its glide runs
        // into the end at -600.
        Assert.Equal(0.25f, _list.NormalizedPosition.X, 0.001f);

        Host.Wheel(Middle, -1);
        Host.StepSeconds(1);
        AssertNear(new Vector2(-270, 0), content.AnchoredPosition);

        Host.Drag(Middle, Middle - new Vector2(300, 0));
        Host.StepSeconds(2);
        Assert.Equal((new Vector2(-600, 0), 1), (content.AnchoredPosition, _list.NormalizedPosition.X));
    }

    [Fact]
    public void A_move_by_code_is_reported_once_and_holds_even_during_a_drag()
    {
        // A first step settles the list before anyone listens, so the reports hold just the move
        // made below.
        Host.Step();
        var reports = new List<float>();
        _list.ValueChanged += position => reports.Add(position.Y);
        // The vertical value is 1 at the top, so 0.25 means 0.75 * 2400 = 1800 down.
        _list.VerticalNormalizedPosition = 0.25f;
        Host.Step(5);
        Assert.Equal([0.25f], reports);
        Assert.Equal(1800, Scrolled);

        Host.Press(Middle);
        Host.MoveTo(Middle + new Vector2(0, 50));
        // Code moves the content in the middle of a drag. The next 10 of pointer movement is added
        // to the new place, giving 510, instead of pulling the content back to where the drag had
        // it.
        _list.Content.AnchoredPosition = new Vector2(0, 500);
        Host.MoveTo(Middle + new Vector2(0, 60));
        Assert.Equal(510, Scrolled, 0.05f);
    }

    [Fact]
    public void Losing_focus_in_a_drag_does_not_throw_the_content()
    {
        Host.Press(Middle);
        Host.MoveTo(Middle + new Vector2(0, 50));
        Host.Step(30);

        Host.Engine.SetFocus(false);
        Host.Step(30);

        Assert.Equal(50, Scrolled, 0.05f);
    }
}
