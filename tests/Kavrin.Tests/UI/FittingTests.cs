/*
 * Checks that UI elements adapt to the device and to the screen shape. Each test builds its own
 * headless host with a given screen size, adds the components under test to fresh nodes and reads
 * back the resulting layout.
 */
namespace Kavrin.Tests.UI;

public sealed class FittingTests
{
    /// <summary>
    /// The same phone is shifted on different sides: at 1440 by 2560 it is upright and loses 44 at
    /// the top, while at 1440 by 720 it lies on its side and loses 44 at the left.
    /// </summary>
    [Theory]
    [InlineData("iPhone10,6", 2560, Side.Top, 0, -44)]
    [InlineData("iPhone10,3", 2560, Side.Bottom, 0, 34)]
    [InlineData("iPhone10,6", 2560, Side.Left, 0, 0)]
    [InlineData("iPhone10,6", 720, Side.Left, 44, 0)]
    [InlineData("Desktop", 2560, Side.Top, 0, 0)]
    public void An_element_keeps_clear_of_the_hidden_edge_until_its_tool_goes(
        string model,
        float height,
        Side side,
        float x,
        float y
    )
    {
        using var host = new HeadlessHost(new() { ScreenSize = new(1440, height) });
        host.Platform.DeviceModel = model;
        // The field is static, so it must read None here whatever model an earlier row used.
        Assert.Equal(DeviceType.None, KUIFitTool.currentDevice);
        var canvas = Node.Spawn("canvas");
        canvas.Add<Canvas>();
        canvas.Add<CanvasScaler>();
        var element = Node.Spawn("element", canvas).Add(new LayoutRect { AnchoredPosition = new(10, 20) });
        var tool = element.Node.Add(new KUIFitTool { fitSide = side });

        host.Step(2);
        Assert.Equal(new Vector2(10 + x, 20 + y), element.AnchoredPosition);

        // Removing the tool must undo its shift: 20 - 44 = -24 goes back to 20.
        tool.DestroyNow();
        Assert.Equal(new Vector2(10, 20), element.AnchoredPosition);
    }

    /// <summary>
    /// 1080 / 1920 is 0.5625 and gives match 0; the wider 1080 / 1800 = 0.6 gives 1. Match starts
    /// at 0.5, so either result shows that it was set.
    /// </summary>
    [Theory]
    [InlineData(1920, 0)]
    [InlineData(1800, 1)]
    public void Canvas_and_background_follow_the_shape_of_the_screen(float height, float match)
    {
        using var host = new HeadlessHost(new() { ScreenSize = new(1080, height) });
        var node = Node.Spawn("stage");
        var (scaler, background) = (node.Add(new CanvasScaler { Match = 0.5f }), node.Add<SpriteRenderer>());

        node.Add(new BaseCanvasSetting { canvasScaler = scaler });
        node.Add<BgAdaptScreen>();

        // No step has run, so both components act as they are added. The background takes the
        // screen size divided by 100.
        Assert.Equal((match, new Vector2(10.8f, height / 100)), (scaler.Match, background.Size));
    }
}
