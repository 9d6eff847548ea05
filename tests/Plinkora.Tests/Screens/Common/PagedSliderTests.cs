/*
 * Drives a looping slider that shows five lettered records on three reused page nodes, in a
 * headless host with its own canvas, camera and raycaster. The constructor builds the strip and
 * fills the pages; each test then drags with the pointer or calls the jump methods. Settle steps
 * the host until the strip rests and reads the letters from left to right, while _changes gathers
 * the index from each page change.
 */
using Plinkora.Screens.Common;

namespace Plinkora.Tests.Screens.Common;

public sealed class PagedSliderTests : IDisposable
{
    private const float Width = 400;

    private readonly HeadlessHost _host = new();
    private readonly List<Page> _pages = [];
    private readonly List<int> _changes = [];
    /// <summary>
    /// Record keys are the letters' character codes, 65 to 69, in the order the pages turn.
    /// </summary>
    private readonly UISliderViewController<Page, char> _slider;

    public PagedSliderTests()
    {
        var canvas = Node.Spawn("canvas");
        canvas.Add(new Canvas { Mode = CanvasMode.Screen, Camera = Node.Spawn("camera").Add(new Camera { Near = 0 }) });
        canvas.Add<PointerRaycaster>();
        var area = Node.Spawn("area", canvas);
        area.Add(LayoutRect.Stretched());
        area.Add<CanvasGroup>();
        var strip = Node.Spawn("strip", area).Add<LayoutRect>();
        for (var i = 0; i < 3; i++)
            _pages.Add(new Page(Node.Spawn("page", strip.Node).Add<LayoutRect>().Node));

        var records = "ABCDE".ToDictionary(letter => (int)letter);
        _slider = new(area, [.. records.Keys], records, new(Width, 0), [.. _pages], strip, basePositionY: 0);
        // Subscribed before the first fill, so the cases that expect no changes also prove that
        // filling the pages reports none.
        _slider.onPageChange += _changes.Add;
        _slider.RefleshItemsFromPreItemIndex();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Pages start as "EAB", with A in the middle at index 0. A drag of -80 in 4 frames is quick
    /// enough to turn to B, while -24 in 2 frames springs back. Slow drags count by distance: -160
    /// returns and -300 turns. A fast 300 still turns only one page, wrapping from A to E, index 4.
    /// </summary>
    [Theory]
    [InlineData(-80, 4, "ABC", 1)]
    [InlineData(80, 4, "DEA", 4)]
    [InlineData(-24, 2, "EAB")]
    [InlineData(-160, 30, "EAB")]
    [InlineData(-300, 30, "ABC", 1)]
    [InlineData(300, 6, "DEA", 4)]
    public void A_flick_or_half_a_page_turns_one_page(float way, int frames, string shown, params int[] changes)
    {
        _host.Drag(Display.Size / 2, Display.Size / 2 + new Vector2(way, 0), frames);

        Assert.Equal(shown, Settle());
        Assert.Equal(changes, _changes);
    }

    [Fact]
    public void Jumps_skip_bad_and_current_pages_and_steps_wait_for_the_glide()
    {
        // Jump pages count from 1 while reported indexes count from 0. Pages 0 and 6 each log an
        // error, page 1 is already shown, and page 5 starts the glide reported as 4.
        foreach (var page in new uint[] { 0, 6, 1, 5 })
            _slider.GoToAimPosition(page);
        Assert.False(_slider.GoToLeftAimPosition());
        Assert.Equal("DEA", Settle());

        // One long frame ends the whole glide, and input must come back with it.
        Assert.True(_slider.GoToRightAimPosition());
        _host.StepLong(5);
        _slider.DoLateUpdate();
        Assert.True(_slider.GoToLeftAimPosition());

        Assert.Equal([4, 0, 4], _changes);
        Assert.Equal(2, _host.Log.Errors.Count());
    }

    /// <summary>Lets the strip come to rest, and reads the pages left of, in and right of the middle of the screen.</summary>
    private string Settle()
    {
        for (var frame = 0; frame < 90; frame++)
        {
            // The slider's late update is called by hand after each host step, in the order a
            // frame would run them.
            _host.Step();
            _slider.DoLateUpdate();
        }
        var ordered = _pages.OrderBy(page => page.X).ToList();
        Assert.Equal([-Width, 0, Width], ordered.Select(page => page.X));
        return string.Concat(ordered.Select(page => page.Record));
    }

    private sealed class Page(Node node) : KUIComponent(node), ISliderScrollComp<char>
    {
        public char Record { get; private set; }

        /// <summary>
        /// Adds the strip's offset to the page's own, so a moving strip and a recycled page both
        /// count.
        /// </summary>
        public float X => sceneobject!.Parent!.LocalPosition.X + sceneobject.LocalPosition.X;

        public void RefleshCompMessage(int key, char message) => Record = message;

        public void RefleshMessageSelf() { }

        public void DoRecycleItems() { }
    }
}
