using System.Diagnostics;
using System.Text.Json;
using Gobblemark.Desktop;
using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Bench;

/// <summary>
/// Runs in a child process that has a display: opens a 540 x 960 window and first times empty
/// Raylib frames (a clear and the buffer swap) as the reference, then plays the full-load scene at
/// fixed 1/60 s steps, drawing each frame as the game's window does (scene, canvas, ad overlay) with
/// its mixer running, and times the drawing of each frame up to the buffer swap. The frame rate is not capped, so the times are the drawing's own.
/// </summary>
public static class RenderBenchmark
{
    public const string ChildFlag = "--render-child";

    const int MaxFramesToPlayScene = 600;
    const int WarmUpFrames = 600;
    const int MeasuredFrames = 1200;

    public static void Run(BenchResults results)
    {
        if (BenchChild.Run(results, "rendering", new List<string> { ChildFlag, null }, display: true))
            results.Detail("renderDisplay", ChildProcess.DisplaySource());
    }

    internal static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    public static int RunChild(string resultPath)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(BenchScene.Width, BenchScene.Height, "Gobblemark bench");
        if (!Raylib.IsWindowReady()) return BenchChild.ExitNoWindow;
        try
        {
            Raylib.SetTargetFPS(0);
            var result = new Dictionary<string, object>();
            MeasureEmptyFrames(result);
            int exit = Measure(result);
            if (exit == 0) File.WriteAllText(resultPath, JsonSerializer.Serialize(result));
            return exit;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The least a frame in this window costs: clearing it and showing it.</summary>
    static void MeasureEmptyFrames(Dictionary<string, object> result)
    {
        var times = new FrameSamples(MeasuredFrames);
        for (int i = 0; i < WarmUpFrames + MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            if (i >= WarmUpFrames) times.Add(Milliseconds(Stopwatch.GetTimestamp() - start));
        }
        result[BenchResults.EmptyFrame] = times.Median;
        result["emptyRaylibFrameMsP95"] = Math.Round(times.P95, 3);
    }

    static int Measure(Dictionary<string, object> result)
    {
        // The window's own frame, overlays and all.
        using var window = new WindowFrame();
        window.Overlays.Add(new AdOverlayPainter());
        using var audio = AudioDevice.Open();
        using var mixer = new AudioMixer(audio);
        using var scene = new FullLoadScene();
        var area = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The host's run is the one the scene boots in.
        var host = new RenderHost(window, mixer, area) { BeforeFrame = scene.BeforeFrame };
        scene.Boot();
        Screen.SetSize(area.Width, area.Height);

        while (!scene.InPlay && host.Frames < MaxFramesToPlayScene) host.Step();
        if (!scene.InPlay) return BenchChild.ExitNoPlayScene;
        for (int i = 0; i < WarmUpFrames; i++) host.Step();
        var times = new FrameSamples(MeasuredFrames);
        var frames = new FrameSamples(MeasuredFrames);
        var submits = new FrameSamples(MeasuredFrames);
        var bytes = new FrameSamples(MeasuredFrames);
        host.Sample(times, submits, frames, bytes);
        for (int i = 0; i < MeasuredFrames; i++) host.Step();

        result["renderMsPerFrame"] = times.Median;
        result["renderMsP95"] = Math.Round(times.P95, 3);
        result["renderMeasuredFrames"] = MeasuredFrames;
        result["renderSubmitMsMedian"] = Math.Round(submits.Median, 3);
        result["renderBytesPerFrameMean"] = Math.Round(bytes.Mean, 1);
        result["renderDrawCallsPerFrame"] = window.Scene.LastMeshCalls;
        result["renderCubeFacesPerFrame"] = window.Scene.LastCubeFaces;
        result["windowFrameMsWithSimulation"] = Math.Round(frames.Median, 3);
        result["renderWindow"] = $"{area.Width}x{area.Height}";
        BenchScene.Describe((name, value) => result["render " + name] = value);
        return 0;
    }
}
