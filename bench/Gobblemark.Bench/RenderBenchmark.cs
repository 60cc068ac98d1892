using System.Diagnostics;
using System.Text.Json;
using Gobblemark.Desktop;
using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Bench;

/// <summary>
/// Runs in a child process that has a display: opens a 540 x 960 window, plays the full-load scene at
/// fixed 1/60 s steps with the desktop renderer, canvas painter and mixer, and times the drawing of each
/// frame up to the buffer swap. The frame rate is not capped, so the time is the renderer's own.
/// </summary>
public static class RenderBenchmark
{
    const int MaxFramesToPlayScene = 600;
    const int WarmUpFrames = 600;
    const int MeasuredFrames = 1200;

    public const int ExitNoWindow = 3;
    public const int ExitNoPlayScene = 4;

    public const string ChildFlag = "--render-child";

    /// <summary>Runs the measurement in a child process on the display there is, and takes its figures.</summary>
    public static void Run(BenchResults results)
    {
        var source = ChildProcess.DisplaySource();
        if (source == null)
        {
            results.Note("rendering not measured: no DISPLAY and no xvfb-run to open a window on");
            return;
        }
        var resultPath = Path.Combine(Path.GetTempPath(), "gobblemark-bench-render-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var outcome = ChildProcess.RunWithDisplay(ChildProcess.Self(ChildFlag, resultPath), TimeSpan.FromMinutes(10));
            if (outcome.Exit != 0 || !File.Exists(resultPath))
            {
                var why = outcome.Exit switch
                {
                    ExitNoWindow => "the window did not open",
                    ExitNoPlayScene => "the play scene did not load",
                    > 128 => $"it died from signal {outcome.Exit - 128}, as Raylib does when the display cannot be opened",
                    _ => LastLine(outcome.Stderr),
                };
                results.Note($"rendering not measured: the window child on {source} exited {outcome.Exit}: {why}");
                return;
            }
            using var doc = JsonDocument.Parse(File.ReadAllText(resultPath));
            foreach (var field in doc.RootElement.EnumerateObject())
            {
                if (field.Name == "renderMsPerFrame") results.Set(field.Name, field.Value.GetDouble());
                else results.Detail(field.Name, field.Value.Clone());
            }
            results.Detail("renderDisplay", source);
        }
        finally
        {
            File.Delete(resultPath);
        }
    }

    static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static string LastLine(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "(no output)";

    public static int RunChild(string resultPath)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(FullLoadScene.Width, FullLoadScene.Height, "Gobblemark bench");
        if (!Raylib.IsWindowReady()) return ExitNoWindow;
        try
        {
            Raylib.SetTargetFPS(0);
            return Measure(resultPath);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static int Measure(string resultPath)
    {
        using var surface = new GameSurface();
        using var renderer = new SceneRenderer();
        using var canvas = new CanvasPainter();
        using var audio = AudioDevice.Open();
        using var mixer = new AudioMixer(audio);
        using var scene = new FullLoadScene();
        var area = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        scene.Boot();
        Screen.SetSize(area.Width, area.Height);

        int frame = 0;
        void Frame(FrameSamples drawing, FrameSamples whole, FrameSamples submit, FrameSamples bytes)
        {
            long frameStart = Stopwatch.GetTimestamp();
            scene.BeforeFrame(frame++);
            FrameLoop.Update(FullLoadScene.Dt);
            mixer.Update(FullLoadScene.Dt);
            long start = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            surface.Begin(area.Width, area.Height);
            renderer.Draw();
            canvas.Paint();
            GameSurface.End();
            long submitted = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            surface.Present(area);
            Raylib.EndDrawing();
            long end = Stopwatch.GetTimestamp();
            bytes?.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            FrameLoop.EndFrame();
            drawing?.Add(Milliseconds(end - start));
            submit?.Add(Milliseconds(submitted - start));
            whole?.Add(Milliseconds(Stopwatch.GetTimestamp() - frameStart));
        }

        while (!scene.InPlay && frame < MaxFramesToPlayScene) Frame(null, null, null, null);
        if (!scene.InPlay) return ExitNoPlayScene;
        for (int i = 0; i < WarmUpFrames; i++) Frame(null, null, null, null);
        var times = new FrameSamples(MeasuredFrames);
        var frames = new FrameSamples(MeasuredFrames);
        var submits = new FrameSamples(MeasuredFrames);
        var bytes = new FrameSamples(MeasuredFrames);
        for (int i = 0; i < MeasuredFrames; i++) Frame(times, frames, submits, bytes);

        var result = new Dictionary<string, object>
        {
            ["renderMsPerFrame"] = times.Median,
            ["renderMsP95"] = Math.Round(times.P95, 3),
            ["renderMeasuredFrames"] = MeasuredFrames,
            ["renderSubmitMsMedian"] = Math.Round(submits.Median, 3),
            ["renderBytesPerFrameMean"] = Math.Round(bytes.Mean, 1),
            ["windowFrameMsWithSimulation"] = Math.Round(frames.Median, 3),
            ["renderWindow"] = $"{area.Width}x{area.Height}",
        };
        FullLoadScene.Describe((name, value) => result["render " + name] = value);
        File.WriteAllText(resultPath, JsonSerializer.Serialize(result));
        return 0;
    }
}
