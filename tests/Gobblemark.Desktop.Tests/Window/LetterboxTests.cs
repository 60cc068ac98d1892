using System.Numerics;
using Gobblemark.Desktop;

namespace Gobblemark.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    // window, expected game area (x, y, width, height)
    [InlineData(540, 960, 0, 0, 540, 960)]       // exact portrait: no bars
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1200, 700, 403, 0, 394, 700)]    // landscape: bars left and right
    [InlineData(1000, 1000, 218, 0, 563, 1000)]  // square
    [InlineData(400, 1000, 0, 144, 400, 711)]    // taller than 9:16: bars above and below
    [InlineData(541, 960, 0, 0, 540, 960)]       // a pixel too wide: the area stays whole pixels
    [InlineData(0, 0, 0, 0, 1, 1)]               // a minimised window still gives a drawable area
    public void The_area_is_the_largest_centred_9_by_16_rectangle(int w, int h, int x, int y, int aw, int ah)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(new Letterbox(x, y, aw, ah), box);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(777, 333)]
    [InlineData(300, 2000)]
    [InlineData(9, 16)]
    public void The_area_fits_inside_the_window_and_keeps_the_portrait_shape(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.Width <= w && box.Y + box.Height <= h);
        Assert.True(box.Width == w || box.Height == h, "one side touches the window");
        Assert.InRange(box.Width / (double)box.Height, 9 / 16.0 - 1.0 / box.Height, 9 / 16.0 + 1.0 / box.Height);
        // Centred: the two bars differ by at most one pixel.
        Assert.InRange(w - box.Width - 2 * box.X, 0, 1);
        Assert.InRange(h - box.Height - 2 * box.Y, 0, 1);
    }

    [Theory]
    // window point -> game point (origin bottom left) in a 1200 x 700 window (area at x 403, 394 wide)
    [InlineData(403, 0, 0, 700)]       // top-left corner of the area
    [InlineData(403, 700, 0, 0)]       // bottom-left corner
    [InlineData(600, 350, 197, 350)]   // centre
    [InlineData(100, 350, -303, 350)]  // on the left bar: outside the game
    public void Window_points_convert_to_game_pixels_with_the_origin_at_the_bottom_left(float wx, float wy, float gx, float gy)
    {
        var box = Letterbox.Fit(1200, 700);
        Assert.Equal(new Vector2(gx, gy), box.WindowToGame(new Vector2(wx, wy)));
    }

    [Theory]
    [InlineData(402.9f, 10, false)]
    [InlineData(403, 10, true)]
    [InlineData(796.9f, 699.9f, true)]
    [InlineData(797, 10, false)]
    public void Contains_covers_exactly_the_area(float wx, float wy, bool inside)
    {
        Assert.Equal(inside, Letterbox.Fit(1200, 700).Contains(new Vector2(wx, wy)));
    }
}
