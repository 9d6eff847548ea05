/*
 * Fits the standard screen of 720 by 1280 into windows of other shapes and checks the area, the
 * density and the mapping of two corners, where y changes direction.
 */
namespace Kavrin.Engine.Tests.Hosting;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1440, 2560, 0, 0, 2)]
    [InlineData(901, 640, 270, 0, 0.5f)]
    [InlineData(360, 1000, 0, 180, 0.5f)]
    public void The_screen_is_centred_on_whole_pixels_with_y_upward(int width, int height, int x, int y, float density)
    {
        var letterbox = Letterbox.Fit(Display.StandardSize, new Vector2(width, height));

        // In a window of 901 by 640 the height limits the density to 640 / 1280 = 0.5. The screen
        // is then 360 wide, and its margin of 270.5 is rounded down to 270.
        Assert.Equal(new Letterbox(new Rect(x, y, 720 * density, 1280 * density), density), letterbox);
        Assert.Equal(new Vector2(0, 1280), letterbox.ToScreen(letterbox.Area.Min));
        Assert.Equal(new Vector2(720, 0), letterbox.ToScreen(letterbox.Area.Max));
    }
}
