namespace Gobblemark.Desktop.Tests;

/// <summary>
/// The real window: it opens, plays, saves a screenshot and closes cleanly, and keeps its place for the next run.
/// Only this class opens windows, so they open one at a time: under xvfb-run each picks a free display by a
/// check that two servers starting together could both pass.
/// </summary>
public class WindowRunTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "gobblemark-window-" + Guid.NewGuid().ToString("N"));

    public WindowRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_window_runs_and_leaves_a_screenshot_a_report_and_its_place()
    {
        var shot = Path.Combine(_dir, "shot.png");
        var report = Path.Combine(_dir, "report.json");
        var (exit, _, stderr) = WindowDisplay.RunGame("--seconds", "2", "--data-dir", _dir, "--screenshot", shot, "--report", report);

        Assert.True(exit == 0, stderr);
        var png = File.ReadAllBytes(shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png.Take(4));
        Assert.True(png.Length > 2000, "the screenshot is nearly empty");
        Assert.True(File.Exists(report));
        Assert.True(File.Exists(Path.Combine(_dir, "abdata2")));
        Assert.DoesNotContain("button events are not available", stderr);

        var kept = WindowSettings.Load(_dir);
        Assert.NotNull(kept);
        Assert.False(kept.Fullscreen);
        Assert.Equal(9.0 / 16.0, kept.Width / (double)kept.Height, 2);
    }

    [WindowFact]
    public void The_window_records_its_sound_to_a_file_as_long_as_it_played()
    {
        var wav = Path.Combine(_dir, "play.wav");
        var (exit, _, stderr) = WindowDisplay.RunGame("--seconds", "3", "--data-dir", _dir, "--audio-out", wav);
        Assert.True(exit == 0, stderr);
        var recording = WavRecording.Read(wav);
        Assert.Equal(AudioMixer.OutputRate, recording.SampleRate);
        // Without a sound device the mix follows the frames' time; with one, the chunks the device took.
        Assert.InRange(recording.Seconds, 2.5, 3.5);
    }

    [WindowFact]
    public void The_next_run_opens_where_the_last_one_was()
    {
        new WindowSettings(100, 80, 360, 640, Fullscreen: false).Save(_dir);
        var (exit, _, stderr) = WindowDisplay.RunGame("--frames", "5", "--data-dir", _dir);
        Assert.True(exit == 0, stderr);
        Assert.Equal(new WindowSettings(100, 80, 360, 640, false), WindowSettings.Load(_dir));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData(":4242", "")] // a display nobody serves
    [InlineData("", "wayland-0")] // the window speaks X only
    public void Without_a_display_the_game_says_so_in_one_line_exits_1_and_writes_nothing(string display, string wayland)
    {
        var data = Path.Combine(_dir, "data");
        var env = new Dictionary<string, string> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var (exit, stdout, stderr) = GameProcess.Run(env, "--data-dir", data);

        Assert.Equal(1, exit);
        Assert.Equal(DesktopHost.NoDisplayMessage, (stdout + stderr).Trim());
        Assert.False(Directory.Exists(data));
    }
}
