/*
 * Update adds frame time to a clock, turns it into a 0 to 1 share of the duration and places the
 * pivot at its recorded rest position plus the curve's height there. StartAction arms the motion
 * through _remainedCount, which serves as an on/off switch and falls to 0 only at the end of a
 * pass. Pausing leaves clock and pivot as they are, so resuming goes on mid-pass.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Bobs a pivot up and down along a curve, pass after pass while repeating; a pick-up that hops to catch the eye.</summary>
public class VyFunActionShakeUpDown : Behaviour
{
    public Transform? _movePivot;
    public float _duration = 0.5f;
    public AnimationCurve _movePattern = new(new Keyframe(0f, 0f), new Keyframe(0.125f, -0.2f), new Keyframe(0.25f, 0f),
        new Keyframe(0.375f, -0.2f), new Keyframe(0.5f, 0f), new Keyframe(1f, 0f));
    public bool _autoStart;
    public bool _repeat = true;
    Vector3 _originalLocalPos;
    int _remainedCount;
    float _elapsed;
    bool _paused;

    public bool IsAutoStart => _autoStart;

    protected override void Awake()
    {
        if (_movePivot != null) _originalLocalPos = _movePivot.localPosition;
    }

    protected override void Start()
    {
        if (_autoStart) StartAction();
    }

    public void StartAction()
    {
        // Set again because StopAction clears it; otherwise a restart would play a single pass.
        _repeat = true;
        _remainedCount = 1;
        _paused = false;
    }

    /// <summary>The pass under way finishes; no other follows.</summary>
    public void StopAction() => _repeat = false;

    public void PauseAction() => _paused = true;

    public void ResumeAction() => _paused = false;

    protected override void Update()
    {
        if (_paused || _remainedCount <= 0 || _movePivot == null) return;
        _elapsed += Time.deltaTime;
        var t = Math.Clamp(_elapsed / _duration, 0f, 1f);
        // Measured from the rest position, not the current one, so the hops don't add up into a
        // drift.
        _movePivot.localPosition = _originalLocalPos + new Vector3(0f, _movePattern.Evaluate(t), 0f);
        if (t < 1f) return;
        // Carries the overshoot into the next pass to keep the rhythm: with a duration of 0.5, a
        // clock at 0.52 goes on from 0.02.
        _elapsed -= _duration;
        if (!_repeat) _remainedCount = 0;
    }
}
