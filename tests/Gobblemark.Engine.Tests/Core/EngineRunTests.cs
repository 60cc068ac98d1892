/*
 * Checks that static names such as Time, Input and GameObject.Find read from the current run, and
 * that creating a HeadlessHost replaces that run for the calling flow. PlayARun changes the state
 * that the Fresh rows read; the theory reads each value before and after StartNewRun. The other
 * tests cover two runs on separate threads and the fate of the old run's objects.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

/// <summary>A new run is the whole reset: nothing of the run before shows through the engine's static names.</summary>
public class EngineRunTests : EngineFixture
{
    /// <summary>
    /// Every Fresh row relies on something done here, so a new row needs a matching change in this
    /// method.
    /// </summary>
    static void PlayARun(HeadlessHost host)
    {
        SceneManager.Register("scene", () => new GameObject("from the scene"));
        FrameLoop.Boot("scene");
        new GameObject("kept").AddComponent<Camera>();
        Resources.Register("Prefabs/thing", () => new GameObject("thing"));
        Time.timeScale = 0.5f;
        Input.SetKey(KeyCode.Space, true);
        Log.Exception(new InvalidOperationException("counted"));
        host.RunFrames(3);
    }

    /// <summary>
    /// The values are read through delegates because each is needed twice, in two different runs.
    /// They are compared boxed, so the types must match too: 0 for a frame count but 0f for a time.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Fresh => new()
    {
        { "frame count", () => Time.frameCount, 0 },
        { "time", () => Time.time, 0f },
        { "time scale", () => Time.timeScale, 1f },
        { "key held", () => Input.GetKey(KeyCode.Space), false },
        { "scene", () => SceneManager.ActiveSceneName, "" },
        { "object found", () => GameObject.Find("kept") == null, true },
        { "main camera", () => Camera.main == null, true },
        { "template", () => Resources.Load("Prefabs/thing") == null, true },
        { "errors", () => Log.ErrorCount, 0 },
    };

    [Theory]
    [MemberData(nameof(Fresh))]
    public void A_new_run_starts_from_nothing(string what, Func<object> read, object expected)
    {
        PlayARun(Host);
        // Without this check, a row whose value PlayARun left alone would pass without proving
        // anything.
        Assert.NotEqual(expected, read());

        StartNewRun();

        Assert.True(Equals(expected, read()), $"{what}: {read()} after a new run");
    }

    [Fact]
    public void Runs_started_side_by_side_see_nothing_of_each_other()
    {
        new GameObject("mine");
        Host.RunFrames(2);
        (bool seesMine, bool seesTheirs, int frames) seen = default;
        // A thread of its own, which starts a flow of its own: a task could run inline in this one.
        var other = new Thread(() =>
        {
            var host = new HeadlessHost();
            new GameObject("theirs");
            host.RunFrames(5);
            seen = (GameObject.Find("mine") != null, GameObject.Find("theirs") != null, Time.frameCount);
        });
        // A new thread normally inherits the caller's execution context, and with it the current
        // run; suppressing the flow makes it start without one.
        using (ExecutionContext.SuppressFlow()) other.Start();
        // The result is written by the other thread, so it may be read only after the join.
        other.Join();

        Assert.Equal((false, true, 5), seen);
        Assert.NotNull(GameObject.Find("mine"));
        Assert.Null(GameObject.Find("theirs"));
        Assert.Equal(2, Time.frameCount);
    }

    [Fact]
    public void The_objects_of_the_run_that_ends_are_destroyed_even_those_kept_across_scenes()
    {
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        StartNewRun();
        Assert.False(EngineObject.Alive(kept));
    }
}
