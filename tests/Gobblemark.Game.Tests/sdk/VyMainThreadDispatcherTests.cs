/*
 * Checks the frame queue behind VyMainThreadDispatcher: actions enqueued by a test run on the next
 * Host.Step, in the order they were posted.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class VyMainThreadDispatcherTests : GameWorld
{
    [Fact]
    public void Work_posted_while_the_queue_runs_waits_for_the_next_frame()
    {
        new GameObject("dispatcher").AddComponent<VyMainThreadDispatcher>();
        var ran = new List<string>();
        VyMainThreadDispatcher.Enqueue(() =>
        {
            ran.Add("first");
            // Enqueued while the queue is being run. If it ran in the same pass, an action that
            // keeps reposting itself would never let the frame end.
            VyMainThreadDispatcher.Enqueue(() => ran.Add("posted by first"));
        });

        Host.Step();
        Assert.Equal(new[] { "first" }, ran);
        Host.Step();
        Assert.Equal(new[] { "first", "posted by first" }, ran);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_rest_still_run()
    {
        new GameObject("dispatcher").AddComponent<VyMainThreadDispatcher>();
        var ran = new List<int>();
        VyMainThreadDispatcher.Enqueue(() => ran.Add(1));
        VyMainThreadDispatcher.Enqueue(() => throw new InvalidOperationException("callback fault"));
        VyMainThreadDispatcher.Enqueue(() => ran.Add(3));

        Host.Step();

        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.Equal(1, Log.ErrorCount);
        // The action that threw has left the queue too, so it is not tried again next frame.
        Assert.Equal(0, VyMainThreadDispatcher.PendingCount);
    }
}
