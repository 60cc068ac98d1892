/*
 * Tests the animator that moves one bone by an offset from its captured pose, following a curve
 * over time. Animator builds a body with a jaw bone and a configured component, and simulated
 * frames then play the wait and the move. Trace samples the scale per frame for the timing checks,
 * while other tests set a pose directly or start, pause, resume, stop and reset the animation. The
 * timings rely on the default wait and move of 0.3 s each.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class BoneAnimationTests : GameWorld
{
    /// <summary>
    /// Length of one simulated frame, used to turn seconds into frames and as the unit of timing
    /// tolerance.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>
    /// Assigned by Animator even when the component gets no bone, so a test can check that it
    /// stayed still.
    /// </summary>
    Transform _bone;

    VySimpleBoneAnimation Animator(VySimpleBoneAnimation.VyTransformKey key, bool autoStart, bool loop, AnimationCurve pattern = null, bool withBone = true)
    {
        var body = new GameObject("body");
        // The body stays inactive until all fields are set, so the component does not come alive
        // with a missing bone or default settings.
        body.SetActive(false);
        _bone = new GameObject("jaw", body.transform).transform;
        // Position and rotation differ from zero so that a pose written as an absolute value, not
        // added to the captured one, gives a wrong result.
        _bone.localPosition = new Vector3(1, 2, 3);
        _bone.localEulerAngles = new Vector3(0, 0, 10);
        _bone.localScale = Vector3.One;
        var animator = body.AddComponent<VySimpleBoneAnimation>();
        animator._bone = withBone ? _bone : null;
        animator._transformKey = key;
        animator._autoStart = autoStart;
        animator._loop = loop;
        if (pattern != null) animator._transformPattern = pattern;
        body.SetActive(true);
        return animator;
    }

    /// <summary>
    /// The amount is added to the scale, not multiplied: Grow(1) takes the bone from 1 to 2.
    /// </summary>
    static VySimpleBoneAnimation.VyTransformKey Grow(float by) => new(false, Vector3.Zero, false, Vector3.Zero, true, new Vector3(by));

    static VySimpleBoneAnimation.VyTransformKey Lift(float by) => new(true, new Vector3(0, by, 0), false, Vector3.Zero, false, Vector3.Zero);

    /// <summary>The bone's scale after each frame, paired with the simulated seconds run so far.</summary>
    List<(double time, float scale)> Trace(double seconds)
    {
        var trace = new List<(double, float)>();
        var frames = (int)Math.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            trace.Add((Host.SimSeconds, _bone.localScale.X));
        }
        return trace;
    }

    [Fact]
    public void A_looping_animator_waits_moves_and_waits_again_for_its_default_times()
    {
        Animator(Grow(1f), autoStart: true, loop: true);
        var trace = Trace(1.7);

        var passStarts = new List<double>();
        var passEnds = new List<double>();
        for (var i = 0; i < trace.Count; i++)
        {
            var previous = i == 0 ? 1f : trace[i - 1].scale;
            // A pass starts when the scale leaves a resting value, 1 before the first pass and 2
            // after a finished one. The change is seen at the end of its frame, so one frame is
            // subtracted.
            if (trace[i].scale != previous && (previous == 1f || previous == 2f)) passStarts.Add(trace[i].time - Frame);
            if (trace[i].scale == 2f && previous != 2f) passEnds.Add(trace[i].time);
        }
        // Passes start at about 0.3, 0.9 and 1.5 s and end at 0.6 and 1.2 s; the third would end
        // at 1.8 s, after the trace stops.
        Assert.Equal(3, passStarts.Count);
        Assert.Equal(2, passEnds.Count);
        for (var pass = 0; pass < 2; pass++)
        {
            Assert.Equal(0.3 + 0.6 * pass, passStarts[pass], 2.5 * Frame);
            Assert.Equal(0.6 + 0.6 * pass, passEnds[pass], 2.5 * Frame);
        }
        // During the wait between passes the bone keeps its end pose and does not return to the
        // captured one.
        Assert.All(trace.Where(s => s.time > passEnds[0] && s.time <= passStarts[1]), s => Assert.Equal(2f, s.scale));
    }

    [Fact]
    public void A_single_pass_holds_its_end_pose_and_stays_started()
    {
        var animator = Animator(Lift(0.5f), autoStart: true, loop: false);
        // Still inside the initial wait of 0.3 s, so nothing has moved.
        Host.RunSeconds(0.25);
        Assert.Equal(new Vector3(1, 2, 3), _bone.localPosition);
        // At 0.45 s the pass is half done, which puts Y near 2 + 0.5 * 0.5 = 2.25.
        Host.RunSeconds(0.2);
        Assert.InRange(_bone.localPosition.Y, 2.2f, 2.3f);
        Host.RunSeconds(2);
        Assert.Equal(new Vector3(1, 2.5f, 3), _bone.localPosition);
        Assert.True(animator.IsStarted);
        Assert.Equal(Vector3.One, _bone.localScale);
    }

    [Fact]
    public void A_pattern_that_rises_and_falls_loops_without_a_snap()
    {
        // The curve ends where it began, so a new pass starts from the pose the last one left.
        var openAndClose = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        Animator(Grow(1f), autoStart: true, loop: true, openAndClose);
        var trace = Trace(2);
        Assert.Contains(trace, s => s.scale > 1.9f);
        // A jump between the two extremes would change the scale by about 1 in a single frame, far
        // above the limit of 0.2.
        for (var i = 1; i < trace.Count; i++)
            Assert.True(MathF.Abs(trace[i].scale - trace[i - 1].scale) < 0.2f, $"snap at {trace[i].time}: {trace[i - 1].scale} -> {trace[i].scale}");
    }

    /// <summary>
    /// Input outside 0 to 1 is held to the nearer end. For 0.5 the X position is 1 + 2 * 0.5 = 2,
    /// the angle 10 + 15 = 25 and the scale 1.1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void A_pose_adds_the_keyed_share_of_each_offset_to_the_captured_pose(float val, float share)
    {
        var key = new VySimpleBoneAnimation.VyTransformKey(true, new Vector3(2, 0, 0), true, new Vector3(0, 0, 30), true, new Vector3(0.2f));
        var animator = Animator(key, autoStart: false, loop: false);
        // Lets the component start and capture the pose before one is set on top of it.
        Host.Step();
        animator.SetBoneTransform(val);
        Assert.Equal(1f + 2f * share, _bone.localPosition.X, 1e-4f);
        Assert.Equal(10f + 30f * share, _bone.localEulerAngles.Z, 0.01f);
        Assert.Equal(1f + 0.2f * share, _bone.localScale.Y, 1e-4f);
    }

    [Fact]
    public void Only_the_switched_on_parts_of_the_pose_move_and_an_overshooting_pattern_is_held_to_the_offset()
    {
        // The switched-off parts carry large offsets, so any of them leaking into the pose would
        // be obvious.
        var key = new VySimpleBoneAnimation.VyTransformKey(false, new Vector3(5, 5, 5), true, new Vector3(0, 0, 30), false, new Vector3(3));
        var animator = Animator(key, autoStart: false, loop: false, AnimationCurve.Linear(0f, 0f, 1f, 2f));
        Host.Step();
        // The curve gives 1.5 at 0.75, which is held to 1, so the angle is 10 + 30 = 40 and not
        // 55.
        animator.SetBoneTransform(0.75f);
        Assert.Equal(40f, _bone.localEulerAngles.Z, 0.01f);
        Assert.Equal(new Vector3(1, 2, 3), _bone.localPosition);
        Assert.Equal(Vector3.One, _bone.localScale);
    }

    [Fact]
    public void Pause_keeps_pose_and_progress_and_stop_starts_over_with_a_fresh_wait()
    {
        var animator = Animator(Grow(1f), autoStart: false, loop: false);
        // Without auto-start even a full second leaves the bone alone.
        Host.RunSeconds(1);
        Assert.Equal(1f, _bone.localScale.X);

        animator.StartBoneAnimation();
        // The 0.3 s wait and half of the 0.3 s move have passed, so the scale is near 1.5.
        Host.RunSeconds(0.45);
        var mid = _bone.localScale.X;
        Assert.InRange(mid, 1.4f, 1.6f);
        animator.PauseBoneAnimation();
        // Long enough to finish the pass if time still counted while paused.
        Host.RunSeconds(1);
        Assert.Equal(mid, _bone.localScale.X);
        animator.ResumeBoneAnimation();
        Host.RunSeconds(0.1);
        // Resuming continues without a new wait: 0.1 s is a third of the move and adds about 0.33.
        Assert.InRange(_bone.localScale.X, mid + 0.3f, mid + 0.36f);

        animator.StopBoneAnimation();
        Assert.False(animator.IsStarted);
        // Stopping puts the captured pose back at once, with no frame in between.
        Assert.Equal(1f, _bone.localScale.X);
        animator.StartBoneAnimation();
        // The restart waits its full 0.3 s again, so at 0.25 s nothing has moved; at 0.65 s the
        // pass is complete.
        Host.RunSeconds(0.25);
        Assert.Equal(1f, _bone.localScale.X);
        Host.RunSeconds(0.4);
        Assert.Equal(2f, _bone.localScale.X);

        // Resetting overwrites a scale set from outside with the captured one, yet leaves the
        // animation started, unlike stopping.
        _bone.localScale = new Vector3(7f);
        animator.ResetBoneAnimation();
        Assert.Equal(1f, _bone.localScale.X);
        Assert.True(animator.IsStarted);
    }

    [Fact]
    public void Without_a_bone_every_operation_does_nothing()
    {
        // The error count is compared with its value at the start, so errors logged earlier do not
        // matter.
        var errors = Log.ErrorCount;
        var animator = Animator(Grow(1f), autoStart: true, loop: true, withBone: false);
        Host.RunSeconds(1);
        animator.SetBoneTransform(1f);
        animator.StopBoneAnimation();
        animator.StartBoneAnimation();
        animator.ResetBoneAnimation();
        Host.RunSeconds(1);
        Assert.Equal(Vector3.One, _bone.localScale);
        Assert.Equal(new Vector3(1, 2, 3), _bone.localPosition);
        Assert.Equal(errors, Log.ErrorCount);
    }
}
