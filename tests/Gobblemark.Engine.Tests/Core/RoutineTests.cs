/*
 * Checks how coroutines are started, resumed, nested, stopped and reused, by letting small
 * iterators write their name and frame number to a shared log and comparing that log with the
 * exact expected lines. A test makes an owner object, starts routines on it and then moves the
 * engine on through the fixture's host. Because a routine runs to its first yield inside the start
 * call, the log can already hold entries at frame 0, before any frame has run. The expected frame
 * numbers rest on 60 frames per second of simulated time.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class RoutineTests : EngineFixture
{
    sealed class Host_ : Behaviour { }

    readonly List<string> _log = new();

    Host_ NewOwner() => new GameObject("owner").AddComponent<Host_>();

    /// <summary>
    /// Shared probe: the first entry is written within the start call, the second on the frame the
    /// wait ends, so a missing "end@" shows a routine that was held, stopped or dropped.
    /// </summary>
    IEnumerator Waits(float seconds)
    {
        _log.Add("begin@" + Time.frameCount);
        yield return new WaitForSeconds(seconds);
        _log.Add("end@" + Time.frameCount);
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_inside_the_start_call()
    {
        NewOwner().StartCoroutine(Waits(1));
        Assert.Equal(new[] { "begin@0" }, _log);
    }

    /// <summary>
    /// At 60 frames a second 0.5 s is 30 frames and 0.3 s is 18. A wait of zero still gives up the
    /// current frame and resumes on frame 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.3f, 18)]
    [InlineData(0f, 1)]
    public void WaitForSeconds_resumes_on_the_first_frame_that_reaches_the_time(float seconds, int frame)
    {
        NewOwner().StartCoroutine(Waits(seconds));
        Host.RunFrames(40);
        Assert.Equal("end@" + frame, _log[1]);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_scaled_waits_but_not_realtime_ones()
    {
        var owner = NewOwner();
        owner.StartCoroutine(Waits(0.1f));
        owner.StartCoroutine(Realtime());
        // Set after both routines began, so it acts on waits already under way. Twenty frames are
        // about 0.33 s, well past the 0.1 s that both ask for, yet only the realtime one may
        // finish.
        Time.timeScale = 0;
        Host.RunFrames(20);
        Assert.Equal(new[] { "begin@0", "real" }, _log);
        Time.timeScale = 1;
        Host.RunFrames(10);
        Assert.Contains(_log, l => l.StartsWith("end@"));

        IEnumerator Realtime()
        {
            yield return new WaitForSecondsRealtime(0.1f);
            _log.Add("real");
        }
    }

    [Fact]
    public void Deactivation_ends_routines_and_no_routine_starts_on_an_inactive_object()
    {
        var owner = NewOwner();
        owner.StartCoroutine(Waits(0.1f));
        // Off and on again with no frame in between: the routine must be ended by the deactivation
        // itself, since a check made at the next frame would find the object active.
        owner.gameObject.SetActive(false);
        owner.gameObject.SetActive(true);
        Host.RunFrames(20);
        Assert.Equal(new[] { "begin@0" }, _log);

        owner.gameObject.SetActive(false);
        Assert.Null(owner.StartCoroutine(Waits(0.1f)));
    }

    [Fact]
    public void Nested_routines_end_of_frame_and_wait_until()
    {
        var owner = NewOwner();
        bool flag = false;
        owner.StartCoroutine(Outer());
        Host.At(5, () => flag = true);
        Host.RunFrames(8);
        // The end-of-frame wait ends in frame 1, and Inner starts there at once. Its two null
        // yields cost frames 2 and 3, and Outer goes on in the same frame 3 in which Inner ends.
        // The flag set through At(5) is seen on frame 6. Child is over before its start call
        // returns, so waiting for it must not hang.
        Assert.Equal(new[] { "eof@1", "inner@2", "after-inner@3", "until@6", "child-done" }, _log);

        IEnumerator Outer()
        {
            yield return WaitForEndOfFrame.Instance;
            _log.Add("eof@" + Time.frameCount);
            yield return Inner();
            _log.Add("after-inner@" + Time.frameCount);
            yield return new WaitUntil(() => flag);
            _log.Add("until@" + Time.frameCount);
            yield return owner.StartCoroutine(Child());
            _log.Add("child-done");
        }

        IEnumerator Inner()
        {
            yield return null;
            _log.Add("inner@" + Time.frameCount);
            yield return null;
        }

        IEnumerator Child()
        {
            yield break;
        }
    }

    [Fact]
    public void A_routine_waiting_for_another_goes_on_in_the_frame_that_one_ends()
    {
        var owner = NewOwner();
        owner.StartCoroutine(Outer());
        Host.RunFrames(70);
        // Both waits take 30 frames, and "outer" shares its number with the "end" before it: no
        // frame is lost in handing over. The second wait therefore starts at 30 and ends at 60.
        Assert.Equal(new[] { "begin@0", "end@30", "outer@30", "begin@30", "end@60", "outer@60" }, _log.Take(6));

        IEnumerator Outer()
        {
            // The awaited routine is started after this one, so it stands later in the running list.
            yield return owner.StartCoroutine(Waits(0.5f));
            _log.Add("outer@" + Time.frameCount);
            yield return owner.StartCoroutine(Waits(0.5f));
            _log.Add("outer@" + Time.frameCount);
        }
    }

    [Fact]
    public void StopCoroutine_from_inside_another_routine()
    {
        var owner = NewOwner();
        var victim = owner.StartCoroutine(Waits(1));
        owner.StartCoroutine(Killer());
        // The stop falls on frame 30, halfway through the victim's 60 frames. Running to 90 shows
        // that its end never comes.
        Host.RunFrames(90);
        Assert.Equal(new[] { "begin@0" }, _log);

        IEnumerator Killer()
        {
            yield return new WaitForSeconds(0.5f);
            owner.StopCoroutine(victim);
        }
    }

    [Fact]
    public void An_ended_routine_given_back_runs_the_next_one_as_new_and_one_that_waited_for_the_old_run_goes_on()
    {
        var owner = NewOwner();
        var first = owner.StartCoroutine(Waits(0.1f));
        owner.StartCoroutine(WaitFor(first));
        Host.RunFrames(10);
        Assert.True(first.IsDone);
        _log.Clear();

        // The ended coroutine object is handed in for reuse and comes back as the same reference
        // with IsDone false again. The new run starts at frame 10, so its 0.5 s end at frame 40:
        // absent at frame 30, present by frame 50.
        var again = owner.StartCoroutine(Waits(0.5f), first);
        Assert.Same(first, again);
        Assert.False(again.IsDone);
        Host.RunFrames(20);
        Assert.Equal(new[] { "begin@10" }, _log);
        Host.RunFrames(20);
        Assert.Equal(new[] { "begin@10", "end@40" }, _log);

        // A waiter of a run stopped and started again at once does not wait on into the next run.
        _log.Clear();
        var waited = owner.StartCoroutine(Waits(1f), again);
        owner.StartCoroutine(WaitFor(waited));
        Host.Step();
        owner.StopCoroutine(waited);
        // Stop and restart happen with no frame between, so the waiter can't tell the runs apart
        // by IsDone alone, which is false again when it next looks. It must still be released by
        // the old run's end.
        Assert.Same(waited, owner.StartCoroutine(Waits(1f), waited));
        Host.Step();
        Assert.Contains("waited", _log);
        Assert.False(waited.IsDone);

        IEnumerator WaitFor(Coroutine co)
        {
            yield return co;
            _log.Add("waited");
        }
    }

    [Fact]
    public void A_routine_still_running_or_of_another_owner_is_not_given_to_the_next_one()
    {
        var owner = NewOwner();
        var running = owner.StartCoroutine(Waits(1f));
        // An object whose run is still going can't be reused, so a separate one comes back and the
        // first run stays untouched.
        Assert.NotSame(running, owner.StartCoroutine(Waits(1f), running));

        var other = NewOwner();
        var ended = other.StartCoroutine(Waits(0f));
        Host.RunFrames(2);
        Assert.True(ended.IsDone);
        // Being ended is not enough: the object belongs to another owner, so it is left alone and
        // stays done.
        Assert.NotSame(ended, owner.StartCoroutine(Waits(1f), ended));
        Assert.True(ended.IsDone);
        Assert.False(running.IsDone);
    }
}
