/*
 * Checks that the banner strip is full width, ends at the bottom edge with y counted downwards,
 * and scales with the game area: 150 canvas points are 75 pixels at 540 x 960.
 */
namespace Gobblemark.Desktop.Tests;

public class AdOverlayPainterTests
{
    [Theory]
    [InlineData(540, 960, 150f, 75f)]
    [InlineData(1080, 1920, 150f, 150f)]
    [InlineData(540, 960, 0f, 0f)]
    public void The_banner_strip_spans_the_bottom_of_the_game_area_as_tall_as_its_canvas_points_scale_to(int width, int height, float canvasPoints, float pixels)
    {
        var strip = AdOverlayPainter.BannerStrip(width, height, canvasPoints);
        Assert.Equal((0f, height - pixels, (float)width, pixels), (strip.X, strip.Y, strip.Width, strip.Height));
    }
}
