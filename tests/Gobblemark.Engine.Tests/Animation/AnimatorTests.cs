/*
 * Drives an Animator through the headless frame loop and checks which state it is in and how that
 * state's clip poses the bones. The constructor builds the rig and state graph that the tests work
 * on: walking follows an integer parameter, while eating starts on a trigger and ends by exit
 * time. Each test sets a parameter, steps the host in frames of 1/60 s and reads the state and
 * bones.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class AnimatorTests : EngineFixture
{
    const string Param = "AnimValue";

    readonly Transform _leg;
    readonly Transform _mouth;
    readonly Animator _animator;

    /// <summary>A giant with bones two levels down: idle holds the leg still, walk swings it by the clip time.</summary>
    public AnimatorTests()
    {
        var root = new GameObject("giant");
        var hip = new GameObject("hip", root.transform);
        _leg = new GameObject("leg", hip.transform).transform;
        _mouth = new GameObject("mouth", root.transform).transform;
        _animator = root.AddComponent<Animator>();
        _animator.AddState("Idle(0)", new AnimationClip(1f, true, new[] { "leg" }, (t, b) => b[0].localPosition = Vector3.Zero));
        // No bone is called "tail": a missing name must not keep the clip from posing the leg,
        // which stays at index 0.
        _animator.AddState("Walk(1)", new AnimationClip(1f, true, new[] { "leg", "tail" }, (t, b) => b[0].localPosition = new Vector3(0, 0, t)));
        _animator.AddState("Eat", new AnimationClip(0.5f, false, new[] { "mouth" }, (t, b) => b[0].localScale = new Vector3(1 + t)));
        // A null source lets the transition start from any state. Its condition still holds while
        // walking, yet must not restart Walk, or the normalized time could not reach 1.25 below.
        _animator.AddTransition(null, "Walk(1)").When(Param, AnimatorConditionMode.Equals, 1);
        _animator.AddTransition("Walk(1)", "Idle(0)").When(Param, AnimatorConditionMode.Equals, 0);
        _animator.AddTransition("Idle(0)", "Eat").When("eat", AnimatorConditionMode.If);
        _animator.AddTransition("Eat", "Idle(0)").WithExitTime(1f);
    }

    [Fact]
    public void An_integer_parameter_switches_the_state_and_its_clip_poses_the_named_bones()
    {
        Host.RunSeconds(0.5);
        Assert.Equal("Idle(0)", _animator.currentStateName);
        Assert.Equal(Vector3.Zero, _leg.localPosition);

        _animator.SetInteger(Param, 1);
        Host.RunSeconds(0.25);
        Assert.Equal("Walk(1)", _animator.currentStateName);
        // 0.25 s is 15 frames, and the one that switches state already counts: losing it would
        // leave Z near 0.233.
        Assert.Equal(0.25f, _leg.localPosition.Z, 1e-4f);
        Assert.Equal(0.25f, _animator.normalizedTime, 1e-4f);

        Host.RunSeconds(1);
        // A looping clip gets its time wrapped, 1.25 s to 0.25, while normalizedTime keeps
        // counting the loops.
        Assert.Equal(0.25f, _leg.localPosition.Z, 1e-3f);
        Assert.Equal(1.25f, _animator.normalizedTime, 1e-3f);

        _animator.SetInteger(Param, 0);
        Host.Step();
        Assert.Equal("Idle(0)", _animator.currentStateName);
        Assert.Equal(Vector3.Zero, _leg.localPosition);
    }

    [Fact]
    public void Speed_scales_the_clip_time()
    {
        _animator.SetInteger(Param, 1);
        _animator.speed = 2f;
        Host.RunSeconds(0.25);
        Assert.Equal(0.5f, _leg.localPosition.Z, 1e-3f);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_an_exit_time_leads_back_after_a_held_clip()
    {
        Host.Step();
        _animator.SetTrigger("eat");
        Host.Step();
        Assert.Equal("Eat", _animator.currentStateName);
        // With the frame that took the trigger this makes 28 frames, 0.467 s of a 0.5 s clip, so
        // the exit time is not reached yet.
        Host.RunSeconds(0.45);
        Assert.Equal("Eat", _animator.currentStateName);
        Assert.Equal(1f + 0.5f * _animator.normalizedTime, _mouth.localScale.X, 1e-4f);
        Host.RunSeconds(0.1);
        Assert.Equal("Idle(0)", _animator.currentStateName);
        // The clip ends on its last pose, 1 + 0.5. Idle animates only the leg, so the mouth keeps
        // that scale.
        Assert.Equal(new Vector3(1.5f), _mouth.localScale);
        // A trigger that stayed set would start Eat again from Idle during this second.
        Host.RunSeconds(1);
        Assert.Equal("Idle(0)", _animator.currentStateName);
    }

    [Fact]
    public void Play_restarts_a_named_state_and_ignores_unknown_names()
    {
        _animator.SetInteger(Param, 1);
        Host.RunSeconds(0.5);
        _animator.Play("Walk(1)");
        Assert.Equal(0f, _animator.normalizedTime);
        _animator.Play("Fly");
        Assert.Equal("Walk(1)", _animator.currentStateName);
        Host.RunSeconds(0.1);
        Assert.Equal(0.1f, _leg.localPosition.Z, 1e-3f);
    }
}
