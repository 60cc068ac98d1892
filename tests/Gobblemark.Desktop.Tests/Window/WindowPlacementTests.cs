/*
 * Checks how the desktop window picks its rectangle and how that rectangle is kept between runs.
 * The placement tests hand WindowPlacement.Choose plain monitor boxes, so they need no real
 * screen. The settings tests go through real files in a directory that the constructor makes and
 * Dispose deletes; xUnit builds a new instance for each case, so cases do not share one.
 */
using Gobblemark.Desktop;
using Box = Gobblemark.Desktop.WindowPlacement.Box;

namespace Gobblemark.Desktop.Tests;

public class WindowPlacementTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "gobblemark-placement-" + Guid.NewGuid().ToString("N"));

    public WindowPlacementTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(1920, 1080, 547, 972)]
    [InlineData(1366, 768, 389, 691)]
    [InlineData(1440, 900, 456, 810)]
    [InlineData(600, 1920, 540, 960)] // a narrow portrait monitor: the width decides
    public void A_first_window_is_9_16_and_fits_the_screen(int monitorWidth, int monitorHeight, int width, int height)
    {
        // Height is 90% of the monitor's and width follows: 1080 gives 972, and 972 · 9/16 =
        // 546.75, rounded to 547. On the 600-wide monitor that width would not fit, so 90% of the
        // width gives 540 and the height becomes 960.
        var box = WindowPlacement.Choose(null, null, null, new[] { new Box(0, 0, monitorWidth, monitorHeight) });
        Assert.Equal((width, height), (box.Width, box.Height));
        Assert.True(box.Height <= monitorHeight * 0.9 && box.Width <= monitorWidth);
        Assert.Equal((monitorWidth - width) / 2, box.X);
    }

    [Fact]
    public void The_last_window_comes_back_where_it_was_unless_its_monitor_is_gone()
    {
        var monitors = new[] { new Box(0, 0, 1920, 1080), new Box(1920, 0, 1280, 1024) };
        var saved = new WindowSettings(2000, 40, 400, 711, Fullscreen: false);
        Assert.Equal(new Box(2000, 40, 400, 711), WindowPlacement.Choose(null, null, saved, monitors));

        // X = 2000 lies on the second monitor, which starts at 1920. Without it the size is kept
        // and the box is centred at (760, 184).
        var centred = WindowPlacement.Choose(null, null, saved, new[] { monitors[0] });
        Assert.Equal(new Box((1920 - 400) / 2, (1080 - 711) / 2, 400, 711), centred);

        // A size from the command line wins over the saved one; the other side follows 9:16.
        var given = WindowPlacement.Choose(null, 640, saved, monitors);
        Assert.Equal((360, 640), (given.Width, given.Height));
    }

    [Fact]
    public void Settings_round_trip_and_a_mangled_file_is_no_settings()
    {
        var settings = new WindowSettings(-20, 35, 500, 889, Fullscreen: true);
        settings.Save(_dir);
        Assert.Equal(settings, WindowSettings.Load(_dir));

        foreach (var mangled in new[] { "", "x=1\ny=2\nwidth=abc\nheight=5", "x=1\ny=2\nwidth=0\nheight=5", new string('x', 10_000) })
        {
            File.WriteAllText(Path.Combine(_dir, WindowSettings.FileName), mangled);
            Assert.Null(WindowSettings.Load(_dir));
        }
        Assert.Null(WindowSettings.Load(Path.Combine(_dir, "missing")));
    }

    [Fact]
    public void A_fifo_in_place_of_the_settings_is_no_settings_instead_of_a_window_that_never_opens()
    {
        var path = Path.Combine(_dir, WindowSettings.FileName);
        // Opening a FIFO to read blocks until a writer comes, and none does here, so a Load that
        // simply opened the path would hang.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
        Assert.Null(WindowSettings.Load(_dir));
    }
}
