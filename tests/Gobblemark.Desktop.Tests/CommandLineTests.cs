/*
 * Checks how command line text becomes GameOptions, and how those options bound a headless run.
 * Parse hands back either options with a null exit code, meaning the game should start, or null
 * options with the code to exit with: 0 for help and version, 2 for bad input. The parser is
 * called in process with string writers in place of the console, so messages can be read directly.
 * The last test goes one step further and steps a HeadlessHost until its limit.
 */
using Gobblemark.Engine;
using Gobblemark.Desktop;

namespace Gobblemark.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Drops the normal output and returns only the error text; the tests for version and help call
    /// GameCommandLine.Parse themselves because they need that output.
    /// </summary>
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
        // No arguments at all is a valid command line. Width, height and data folder stay null
        // here, which keeps "not given" distinct from a chosen value.
        var (o, exit, _) = Parse();
        Assert.Null(exit);
        Assert.False(o.Headless);
        Assert.Null(o.Width);
        Assert.Null(o.Height);
        Assert.Equal(1f / 60f, o.Dt);
        Assert.Null(o.DataDir);
    }

    /// <summary>
    /// Each row holds the expected message, then the arguments. The 1e-30 row gives no length, so
    /// the default of 10 seconds applies: 10 / 1e-30 = 1E+31 frames. In the next row each option is
    /// in range alone, but 86400 / 0.0001 = 8.64E+08 frames is over the limit of 5184000, which is
    /// 86400 seconds at 60 steps. The path rows count on a Linux file system, where /proc refuses
    /// new files and /etc/hostname is a file.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized command or argument '--nonsense'", "--nonsense")]
    [InlineData("--seconds expects from 0 to 86400 seconds (a day of game time), got '-1'", "--seconds", "-1")]
    [InlineData("--seconds expects a number of seconds, got 'abc'", "--seconds", "abc")]
    [InlineData("--seconds expects a finite number, got 'Infinity'", "--seconds", "Infinity")]
    [InlineData("--seconds expects a finite number, got 'NaN'", "--seconds", "NaN")]
    [InlineData("--seconds expects from 0 to 86400 seconds (a day of game time), got '1e20'", "--seconds", "1e20")]
    [InlineData("--frames expects from 0 to 5184000 frames", "--frames", "-5")]
    [InlineData("--frames expects a whole number of frames, got '1.5'", "--frames", "1.5")]
    [InlineData("--frames expects a whole number of frames, got '99999999999'", "--frames", "99999999999")]
    [InlineData("--dt expects greater than 0 and at most 1 second, got '0'", "--dt", "0")]
    [InlineData("--dt expects a finite number, got '-Infinity'", "--dt", "-Infinity")]
    [InlineData("--dt 1e-30 would take 1E+31 frames to run 10 seconds", "--dt", "1e-30")]
    [InlineData("--dt 0.0001 would take 8.64E+08 frames to run 86400 seconds", "--seconds", "86400", "--dt", "0.0001")]
    [InlineData("--width expects greater than 0, got '0'", "--width", "0")]
    [InlineData("--height expects a height in pixels, got 'tall'", "--height", "tall")]
    [InlineData("--seed expects a whole number, got 'x'", "--seed", "x")]
    [InlineData("--ads expects one of sim, dummy, off, got 'maybe'", "--ads", "maybe")]
    [InlineData("--levels expects one of stompfall, runner, got 'chess'", "--levels", "chess")]
    [InlineData("Unrecognized command or argument 'stray'", "stray")]
    [InlineData("--report '/nonexistent-gobblemark/r.json' cannot be written: the folder '/nonexistent-gobblemark' does not exist", "--report", "/nonexistent-gobblemark/r.json")]
    [InlineData("--screenshot '/proc/shot.png' cannot be written: the folder '/proc' does not let a file be created there", "--screenshot", "/proc/shot.png")]
    [InlineData("--report '/etc/hostname/r.json' cannot be written: '/etc/hostname' is a file, not a folder", "--report", "/etc/hostname/r.json")]
    [InlineData("--report '/tmp' is a folder, not a file", "--report", "/tmp")]
    public void Bad_arguments_name_the_option_and_what_it_expects_and_exit_with_2(string message, params string[] args)
    {
        var (o, exit, error) = Parse(args);
        Assert.Null(o);
        Assert.Equal(2, exit);
        Assert.Contains("error: " + message, error);
        // No row passes --data-dir, so finding it here shows that the error output also lists the
        // options, not just the message.
        Assert.Contains("--data-dir", error);
        // A .NET type name in the text would mean that a raw exception reached the player.
        Assert.DoesNotContain("System.", error);
    }

    /// <summary>
    /// These sit on or under the upper bounds, which are inclusive. The last row shows that a tiny
    /// step is fine when the run is short: 1 / 1e-6 is about 1000000 frames, below 5184000.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "86400")]
    [InlineData("--frames", "5184000")]
    [InlineData("--seconds", "1", "--dt", "1e-6")]
    public void Runs_up_to_a_day_are_taken(params string[] args) => Assert.Null(Parse(args).exit);

    [Fact]
    public void Version_prints_the_build_version_and_exits_0()
    {
        var output = new StringWriter();
        var (o, exit) = GameCommandLine.Parse(new[] { "--version" }, output, new StringWriter());
        Assert.Null(o);
        Assert.Equal(0, exit);
        Assert.Equal(typeof(GameVersion).Assembly.GetName().Version!.ToString(3), output.ToString().Trim());
    }

    [Fact]
    public void A_data_dir_that_is_a_file_is_refused()
    {
        // GetTempFileName also creates the file, so the path exists as a file when it is parsed,
        // and the finally block has to delete it.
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

    /// <summary>
    /// At the default 60 steps a second, 3.0 seconds is 180 frames and 0.05 is 3. With 1.0 second
    /// and 30 frames, the frame limit comes before the 60 frames of the time limit. With neither
    /// given, the 10 second default yields 600.
    /// </summary>
    [Theory]
    [InlineData(3.0, null, 180)]
    [InlineData(null, 7, 7)]
    [InlineData(1.0, 30, 30)]
    [InlineData(null, null, 600)]
    [InlineData(0.05, null, 3)]
    public void A_headless_run_stops_at_the_nearer_of_the_two_limits(double? seconds, int? frames, int expected)
    {
        var o = new GameOptions { Seconds = seconds, Frames = frames };
        var host = new HeadlessHost(o.Dt);
        // The limits must be set before the loop, as LimitReached is its only way out.
        host.SetLimits(o.Frames, GameRunner.HeadlessSeconds(o));
        while (!host.LimitReached) host.Step();
        Assert.Equal(expected, host.Frames);
    }
}
