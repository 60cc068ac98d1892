using Gobblemark.Desktop;

namespace Gobblemark.Desktop.Tests;

public class CommandLineTests
{
    static (GameOptions options, int? exit, string error) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var (options, exit) = GameCommandLine.Parse(args, output, error);
        return (options, exit, error.ToString());
    }

    [Fact]
    public void Every_option_is_read()
    {
        var (o, exit, _) = Parse("--data-dir", "/tmp/x", "--headless", "--seconds", "2.5", "--frames", "10", "--dt", "0.02",
            "--bot", "--report", "/tmp/r.json", "--screenshot", "/tmp/s.png", "--audio-out", "/tmp/a.wav", "--seed", "7", "--width", "300", "--height", "500",
            "--ads", "dummy", "--levels", "stompfall");
        Assert.Null(exit);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.True(o.Headless && o.Bot);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal(10, o.Frames);
        Assert.Equal(0.02f, o.Dt);
        Assert.Equal("/tmp/r.json", o.ReportPath);
        Assert.Equal("/tmp/s.png", o.ScreenshotPath);
        Assert.Equal("/tmp/a.wav", o.AudioOutPath);
        Assert.Equal(7, o.Seed);
        Assert.Equal((300, 500), (o.Width, o.Height));
        Assert.Equal(Gobblemark.Game.AdMode.Dummy, o.Ads);
        Assert.Equal(LevelsMode.Stompfall, o.Levels);
    }

    [Fact]
    public void Defaults_are_a_portrait_window_at_sixty_steps_a_second()
    {
        var (o, exit, _) = Parse();
        Assert.Null(exit);
        Assert.False(o.Headless);
        Assert.Equal((540, 960), (o.Width, o.Height));
        Assert.Equal(1f / 60f, o.Dt);
        Assert.Null(o.DataDir);
    }

    [Theory]
    [InlineData("--nonsense")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "abc")]
    [InlineData("--frames", "-5")]
    [InlineData("--dt", "0")]
    [InlineData("--width", "0")]
    [InlineData("--ads", "maybe")]
    [InlineData("--levels", "chess")]
    [InlineData("stray")]
    public void Bad_arguments_exit_with_2_and_print_the_usage(params string[] args)
    {
        var (o, exit, error) = Parse(args);
        Assert.Null(o);
        Assert.Equal(2, exit);
        Assert.Contains("error:", error);
        Assert.Contains("--data-dir", error);
    }

    [Fact]
    public void A_data_dir_that_is_a_file_is_refused()
    {
        var file = Path.GetTempFileName();
        try
        {
            var (_, exit, error) = Parse("--data-dir", file);
            Assert.Equal(2, exit);
            Assert.Contains("is a file", error);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void Help_exits_0()
    {
        var output = new StringWriter();
        var (_, exit) = GameCommandLine.Parse(new[] { "--help" }, output, new StringWriter());
        Assert.Equal(0, exit);
        Assert.Contains("--headless", output.ToString());
    }

    [Theory]
    [InlineData(3.0, null, 180L)]
    [InlineData(null, 7, 7L)]
    [InlineData(1.0, 30, 30L)]
    [InlineData(null, null, 600L)]
    public void The_frame_limit_is_the_nearer_of_the_two(double? seconds, int? frames, long expected)
    {
        var o = new GameOptions { Seconds = seconds, Frames = frames };
        Assert.Equal(expected, GameRunner.FrameLimit(o));
    }
}
