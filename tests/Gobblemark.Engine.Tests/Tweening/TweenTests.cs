/*
 * Exercises tweens on transforms, colour targets and plain values by starting them, advancing the
 * inherited Host, and comparing values, states and callback counts. Calls such as From, Complete
 * and a completing Kill act at once; otherwise values move only as frames run, so a test sets up
 * its tweens, steps, then asserts. Sixty frames make a second: a one-second tween is unfinished
 * after 59 frames and done after the next. The allocation test is the exception to stepping by
 * Host alone, as it calls the tween update directly.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class TweenTests : EngineFixture
{
    /// <summary>
    /// Allows for float rounding in values read in mid-course; landing on an end value is compared
    /// without it where the tween must write that value exactly.
    /// </summary>
    const float Tolerance = 1e-4f;

    static Transform NewTransform(string name = "t") => new GameObject(name).transform;

    [Fact]
    public void A_move_lands_exactly_on_its_end_at_its_duration_and_completes_once()
    {
        var t = NewTransform();
        // Fractions such as 0.1 and 1.7 have no exact binary form, so computing start + (end -
        // start) may miss the end by a rounding error. The exact comparison below passes only if
        // the tween lands on the end value itself.
        t.position = new Vector3(0.1f, 0.2f, 0.3f);
        var end = new Vector3(1.7f, -3.3f, 0.9f);
        int completed = 0;
        var tween = t.DOMove(end, 1f).OnComplete(() => completed++);

        Host.RunFrames(59);
        Assert.NotEqual(end, t.position);
        Assert.Equal(0, completed);
        Assert.True(tween.IsPlaying);

        Host.Step();
        Assert.Equal(end, t.position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);

        // Half a second more shows that a finished tween neither writes its value nor calls back
        // again.
        Host.RunFrames(30);
        Assert.Equal(1, completed);
        Assert.Equal(end, t.position);
    }

    [Fact]
    public void The_frame_that_creates_a_tween_does_not_advance_it_like_a_routine_wait()
    {
        var t = NewTransform();
        var owner = new GameObject("owner").AddComponent<Owner>();
        int tweenFrame = -1, waitFrame = -1;
        Host.Step();
        owner.StartCoroutine(Run());
        // A wait of 0.3 s takes about 18 frames, so 40 leave room for both to end.
        Host.RunFrames(40);
        Assert.Equal(waitFrame, tweenFrame);

        IEnumerator Run()
        {
            // The tween and the wait start in the same pass of the routine with the same length,
            // so the frames they record can be compared. A tween already advanced in the frame
            // that creates it would finish a frame early.
            t.DOMoveX(1f, 0.3f).OnComplete(() => tweenFrame = Time.frameCount);
            yield return new WaitForSeconds(0.3f);
            waitFrame = Time.frameCount;
        }
    }

    /// <summary>
    /// Empty component that gives StartCoroutine something to run on.
    /// </summary>
    sealed class Owner : Behaviour { }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        var t = NewTransform();
        var tween = t.DOMoveX(10f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        Host.RunSeconds(0.25);
        Assert.Equal(0f, t.position.X);
        // Moved while the delay is still running, so the tween must pick up 2 as its start, not
        // the 0 it had at creation.
        t.position = new Vector3(2f, 0, 0);

        // The first quarter second uses up the delay and the second covers half of the tween: 2 +
        // (10 - 2) * 0.5 = 6. A start read at creation would give 5.
        Host.RunSeconds(0.25 + 0.25);
        Assert.Equal(6f, t.position.X, Tolerance);
        Assert.Equal(2f, tween.StartValue);

        Host.RunSeconds(0.25);
        Assert.Equal(10f, t.position.X);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 0.5f, 0f)]
    [InlineData(LoopType.Incremental, 1.5f, 2f)]
    public void Two_loops_of_each_kind(LoopType loopType, float atThreeQuarters, float atEnd)
    {
        var t = NewTransform();
        int completed = 0;
        t.DOMoveX(1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, loopType).OnComplete(() => completed++);

        Host.RunSeconds(0.45);
        Assert.Equal(0.9f, t.position.X, Tolerance);
        // Now 0.75 s have passed, half way through the second loop. Restart runs from 0 to 1 again
        // and Yoyo from 1 back to 0, so both stand at 0.5; Incremental runs on from 1 to 2 and
        // stands at 1.5.
        Host.RunSeconds(0.3);
        Assert.Equal(atThreeQuarters, t.position.X, Tolerance);
        Host.RunSeconds(0.25);
        Assert.Equal(atEnd, t.position.X);
        // OnComplete belongs to the whole tween, not to a single loop, so two loops still give one
        // call.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_yoyo_pop_of_the_scale_swells_and_returns_exactly()
    {
        var t = NewTransform();
        // The duration counts one loop, so the whole pop takes 0.3 s: up to 1.3 in the first half
        // and back to the start in the second.
        t.DOScale(1.3f, 0.15f).From(Vector3.One).SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo);
        Host.RunSeconds(0.15);
        Assert.Equal(1.3f, t.localScale.X, Tolerance);
        Host.RunSeconds(0.15);
        Assert.Equal(Vector3.One, t.localScale);
    }

    [Fact]
    public void An_endless_loop_never_completes_and_completing_it_only_kills_it()
    {
        var t = NewTransform();
        int completed = 0;
        var tween = t.DOMoveX(1f, 0.2f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);
        Host.RunSeconds(10);
        Assert.True(tween.IsPlaying);
        // Endless loops have no last value to jump to, so even with complete set the tween just
        // stops and its callback stays silent.
        tween.Kill(complete: true);
        Assert.False(tween.IsActive);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void From_shows_the_given_value_at_once_even_before_a_delay_and_ends_on_the_old_value()
    {
        var t = NewTransform();
        t.position = new Vector3(0, 5, 0);
        // From without an argument swaps the ends: the given value becomes the start, applied
        // before a frame has run, and the current position becomes the end.
        t.DOMove(new Vector3(0, 1, 0), 0.5f).From();
        Assert.Equal(new Vector3(0, 1, 0), t.position);
        Host.RunSeconds(0.5);
        Assert.Equal(new Vector3(0, 5, 0), t.position);

        var label = new Label { color = Color.white.WithAlpha(0.3f) };
        // From with an argument sets just the start. The old alpha of 0.3 is overwritten with 1 at
        // once and held through the delay, and the fade still ends on 0.
        label.DOFade(0f, 0.8f).From(1f).SetDelay(0.2f);
        Assert.Equal(1f, label.color.a);
        Host.RunSeconds(0.2);
        Assert.Equal(1f, label.color.a, Tolerance);
        Host.RunSeconds(0.8);
        Assert.Equal(0f, label.color.a);
    }

    [Fact]
    public void Relative_end_values_are_offsets_from_the_start()
    {
        var t = NewTransform();
        t.position = new Vector3(1, 2, 3);
        t.DOMove(new Vector3(0, 3, 0), 0.5f).SetRelative();
        Host.RunSeconds(0.5);
        Assert.Equal(new Vector3(1, 5, 3), t.position);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_a_plain_kill_leaves_the_value()
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        int completedA = 0, completedB = 0;
        // Three incremental loops of 4 end at 12, which is where a completing kill must jump, not
        // to the end of the loop it is in.
        a.DOMoveX(4f, 1f).SetLoops(3, LoopType.Incremental).OnComplete(() => completedA++);
        b.DOMoveX(4f, 1f).OnComplete(() => completedB++);
        Host.RunSeconds(0.5);
        float bHalfway = b.position.X;

        Assert.Equal(1, Tweens.Kill(a, complete: true));
        Assert.Equal(12f, a.position.X);
        Assert.Equal(1, completedA);

        // The returned count is the number of tweens stopped, and the extra second after it proves
        // that nothing still moves b.
        Assert.Equal(1, b.DOKill());
        Host.RunSeconds(1);
        Assert.Equal(bHalfway, b.position.X);
        Assert.Equal(0, completedB);
    }

    [Fact]
    public void Kill_by_target_spares_other_targets_and_tweens_started_by_completion()
    {
        var a = NewTransform("a");
        var other = NewTransform("other");
        // The callback starts a new tween on the same target while Complete is still at work. The
        // count of 1 shows that the call does not take in the new tween, and Y reaching 1 later
        // shows that it was not stopped either.
        a.DOMoveX(1f, 1f).OnComplete(() => a.DOMoveY(1f, 1f));
        other.DOMoveX(1f, 1f);

        Assert.Equal(1, Tweens.Complete(a));
        Assert.Equal(1f, a.position.X);
        Host.RunSeconds(1);
        Assert.Equal(1f, a.position.Y);
        Assert.Equal(1f, other.position.X);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_silently()
    {
        var t = NewTransform();
        int completed = 0;
        var tween = t.DOMoveX(1f, 0.5f).OnComplete(() => completed++);
        Host.RunSeconds(0.1);
        EngineObject.Destroy(t.gameObject);
        // Long enough for the tween to have ended if it still ran, so a late callback or an error
        // from writing to the destroyed target would show up here.
        Host.RunSeconds(1);
        Assert.False(tween.IsActive);
        Assert.Equal(0, completed);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void An_unscaled_tween_runs_at_time_scale_zero_and_a_scaled_one_waits()
    {
        var t = NewTransform();
        int done = 0;
        // SetUpdate(true) puts this tween on unscaled time; the one on Y follows Time.timeScale.
        t.DOMoveX(1f, 0.5f).SetUpdate(true).OnComplete(() => done++);
        t.DOMoveY(1f, 0.5f);
        Time.timeScale = 0f;
        Host.RunSeconds(0.5);
        Assert.Equal(1, done);
        Assert.Equal(1f, t.position.X);
        Assert.Equal(0f, t.position.Y);
        Time.timeScale = 1f;
        // Y needs its full half second from here, since no time built up for it while the scale
        // was zero.
        Host.RunSeconds(0.5);
        Assert.Equal(1f, t.position.Y);
    }

    [Fact]
    public void Pause_holds_a_tween_and_play_resumes_it()
    {
        var t = NewTransform();
        var tween = t.DOMoveX(1f, 1f).SetEase(Ease.Linear);
        Host.RunSeconds(0.25);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        Host.RunSeconds(1);
        Assert.Equal(0.25f, t.position.X, Tolerance);
        tween.Play();
        // 0.25 s before the pause and 0.75 s after it make up the whole duration; the paused
        // second does not count.
        Host.RunSeconds(0.75);
        Assert.Equal(1f, t.position.X);
    }

    /// <summary>
    /// Expected values are the ease at t = 0.5: t for Linear, 1 - (1 - t)² = 0.75 for OutQuad and
    /// t² = 0.25 for InQuad.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    public void Tweens_that_name_no_ease_take_the_default(Ease defaultEase, float atHalf)
    {
        // The default applies beyond this one tween, so it is put back in the finally block even
        // when an assertion fails.
        var saved = Tweens.DefaultEase;
        try
        {
            Tweens.DefaultEase = defaultEase;
            var t = NewTransform();
            t.DOMoveX(1f, 1f);
            Host.RunSeconds(0.5);
            Assert.Equal(atHalf, t.position.X, Tolerance);
        }
        finally { Tweens.DefaultEase = saved; }
    }

    [Fact]
    public void Rotation_tweens_take_the_shortest_way()
    {
        var t = NewTransform();
        t.localEulerAngles = new Vector3(0, 350, 0);
        // From 350 to 10 degrees the short way is 20 degrees through 0, so half way the yaw is 0.
        // Interpolating the plain angles would give 180.
        t.DOLocalRotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        Host.RunSeconds(0.5);
        var yaw = t.localEulerAngles.Y;
        // Rounding can leave the yaw just above 0 or just below 360, and both mean the same
        // direction.
        Assert.True(yaw < 0.01f || yaw > 359.99f, $"yaw {yaw}");
        Host.RunSeconds(0.5);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(t.localRotation, EulerAngles.ToQuaternion(new Vector3(0, 10, 0)))) > 0.99999f);

        var w = NewTransform("w");
        w.DORotate(new Vector3(0, 90, 0), 0.5f);
        Host.RunSeconds(0.5);
        Assert.True(Vector3.Distance(Vector3.UnitX, w.forward) < 1e-4f, $"{w.forward}");
    }

    [Fact]
    public void Punch_and_shake_move_away_and_come_back_exactly()
    {
        var t = NewTransform();
        t.localScale = new Vector3(2, 2, 2);
        t.localPosition = new Vector3(1, 1, 1);
        t.DOPunchScale(new Vector3(0.5f, 0.5f, 0.5f), 0.5f);
        t.DOShakePosition(0.5f, 0.3f);
        float maxScale = 0, maxShift = 0;
        // Thirty steps are the full 0.5 s. The peaks are gathered on the way because the end
        // values alone could not tell a punch from no movement.
        for (int i = 0; i < 30; i++)
        {
            Host.Step();
            maxScale = MathF.Max(maxScale, t.localScale.X);
            maxShift = MathF.Max(maxShift, Vector3.Distance(t.localPosition, Vector3.One));
        }
        // The punch of 0.5 on a scale of 2 may reach 2.5 at most, and must pass 2.1 to count as a
        // visible swell.
        Assert.InRange(maxScale, 2.1f, 2.5f);
        Assert.InRange(maxShift, 0.01f, 0.3f);
        Assert.Equal(new Vector3(2, 2, 2), t.localScale);
        Assert.Equal(Vector3.One, t.localPosition);
    }

    /// <summary>
    /// Bare colour holder that lets the colour tweens be read back without building a canvas.
    /// </summary>
    sealed class Label : IColorTarget
    {
        public Color color { get; set; }
    }

    [Fact]
    public void Colour_tweens_reach_the_colour_and_a_fade_leaves_the_channels_alone()
    {
        var label = new Label { color = new Color(0.2f, 0.4f, 0.6f, 1f) };
        label.DOFade(0f, 0.5f);
        Host.RunSeconds(0.5);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), label.color);

        label.DOColor(Color.red, 0.5f);
        Host.RunSeconds(0.5);
        Assert.Equal(Color.red, label.color);
    }

    [Fact]
    public void Generic_tweens_drive_any_value_through_getter_and_setter()
    {
        float f = 0;
        var v2 = Vector2.Zero;
        Tweens.To(() => f, x => f = x, 3f, 0.5f);
        Tweens.To(() => v2, x => v2 = x, new Vector2(1, 2), 0.5f);
        Host.RunSeconds(0.5);
        Assert.Equal(3f, f);
        Assert.Equal(new Vector2(1, 2), v2);
    }

    [Fact]
    public void A_curve_ease_shapes_the_tween_and_may_end_elsewhere_than_one()
    {
        // The curve is 1 at half time and 0 at the end, so x goes to 10 * 1 = 10 and back to 10 *
        // 0 = 0. The final step must therefore use the ease's last value, not force the end value.
        var bump = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0));
        var t = NewTransform();
        t.DOMoveX(10f, 1f).SetEase(bump);
        Host.RunSeconds(0.5);
        Assert.Equal(10f, t.position.X, Tolerance);
        Host.RunSeconds(0.5);
        Assert.Equal(0f, t.position.X);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_go_on()
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        // Without a stop, this callback would throw on about 12 frames. The single logged error
        // shows that it is not called again after its first failure.
        a.DOMoveX(1f, 0.2f).OnUpdate(() => throw new InvalidOperationException("boom"));
        b.DOMoveX(1f, 0.5f);
        Host.RunSeconds(0.5);
        Assert.Equal(1, Log.ErrorCount);
        Assert.Equal(1f, b.position.X);
    }

    [Fact]
    public void A_world_reset_forgets_every_tween()
    {
        float f = 0;
        Tweens.To(() => f, x => f = x, 1f, 1f);
        // The tween belongs to the run that was current when it started, so once a new run begins
        // its setter must not be called.
        StartNewRun();
        Host.RunSeconds(1);
        Assert.Equal(0f, f);
    }

    [Fact]
    public void Stepping_running_tweens_allocates_nothing()
    {
        var t = NewTransform();
        var label = new Label { color = Color.white };
        // Durations of 50 and 100 seconds keep ends and loop turns out of the hundred measured
        // updates, which are meant to show plain stepping.
        for (int i = 0; i < 20; i++)
        {
            t.DOMoveX(5f, 100f).SetLoops(-1, LoopType.Yoyo);
            label.DOFade(0f, 100f);
            Tweens.Sequence().Append(t.DOScale(2f, 50f)).AppendCallback(() => { }).SetLoops(-1);
        }
        // Lets work done only on the first steps happen before the count begins.
        Host.RunFrames(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Update is called directly so that allocations by the rest of the frame do not enter the
        // count.
        for (int i = 0; i < 100; i++) EngineRun.Current.Tweens.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
