/*
 * Animates a bone by adding a curve-weighted share of fixed offsets to the pose it had in Awake.
 * Update turns elapsed time into a 0 to 1 position within the pass, and SetBoneTransform turns
 * that into a pose. Since each pose is computed from the captured one and not from the last frame,
 * no drift builds up over repeated loops.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Moves, turns or scales one bone from its captured pose by a share of the key's offsets, the
/// share following a curve over each pass; a looping animator waits before every pass.
/// </summary>
public partial class VySimpleBoneAnimation : Behaviour
{
    public bool _autoStart;
    public bool _loop;
    public float _pauseTimePerEachLoop = 0.3f;
    public Transform? _bone;
    public float _duration = 0.3f;
    public VyTransformKey _transformKey;
    public AnimationCurve _transformPattern = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    VyTransformKey _originalTransform;
    float _elapsed;
    float _elapsedForLoop;
    bool _started;

    public bool IsStarted => _started;

    protected override void Awake()
    {
        if (_bone == null) return;
        // Only the pose values of this copy are used; the switches that count are those in
        // _transformKey.
        _originalTransform = new VyTransformKey(false, _bone.localPosition, false, _bone.localEulerAngles, false, _bone.localScale);
    }

    protected override void Start()
    {
        SetBoneTransform(0f);
        if (_autoStart) StartBoneAnimation();
    }

    protected override void Update()
    {
        if (!_started) return;
        var dt = Time.deltaTime;
        _elapsedForLoop += dt;
        // The wait also precedes the first pass, looping or not, since starting resets this timer.
        if (_elapsedForLoop < _pauseTimePerEachLoop) return;
        _elapsed += dt;
        var val = Math.Clamp(_elapsed / _duration, 0f, 1f);
        SetBoneTransform(val);
        // Without looping the animator stays started and holds the end pose every frame until it
        // is paused or stopped.
        if (val < 1f || !_loop) return;
        _elapsed = 0f;
        _elapsedForLoop = 0f;
    }

    public void SetBoneTransform(float val)
    {
        if (_bone == null) return;
        // The curve's output is clamped too, so a curve that overshoots is cut at the full offset.
        // An output of 0.5 with a position offset of 2 on Y puts the bone 1 above its captured
        // place.
        var a = Math.Clamp(_transformPattern.Evaluate(Math.Clamp(val, 0f, 1f)), 0f, 1f);
        if (_transformKey.usePosition) _bone.localPosition = _originalTransform.localPosition + _transformKey.localPosition * a;
        if (_transformKey.useRotation) _bone.localEulerAngles = _originalTransform.localRotation + _transformKey.localRotation * a;
        if (_transformKey.useScale) _bone.localScale = _originalTransform.localScale + _transformKey.localScale * a;
    }

    public void StartBoneAnimation()
    {
        _started = true;
        _elapsed = 0f;
        _elapsedForLoop = 0f;
        SetBoneTransform(0f);
    }

    /// <summary>
    /// Both timers are kept, so resuming continues from the same point, whereas stopping rewinds to
    /// the pose at 0.
    /// </summary>
    public void PauseBoneAnimation() => _started = false;

    public void ResumeBoneAnimation() => _started = true;

    public void StopBoneAnimation()
    {
        _started = false;
        _elapsed = 0f;
        _elapsedForLoop = 0f;
        SetBoneTransform(0f);
    }

    public void ResetBoneAnimation() => SetBoneTransform(0f);
}
