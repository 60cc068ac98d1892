/*
 * Pulses a left and a right circle alternately until a touch dismisses the hint. It starts itself
 * from the engine's Start, and the base then calls _MyUpdate on each frame while it is started.
 * One step animates the side held in _currentCircle and _currentGlowing; the next counts towards
 * the switch that hands the pulse over.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Two circles that pulse in turn, left then right, to ask for a shift to either side. It runs in
/// real time, so it keeps alternating while the game is paused.
/// </summary>
public class TutorialMoveShift : TutorialBase
{
    const float _switchPeriod = 2f;

    public Image _leftCircle;
    public Image _leftGlowing;
    public Image _rightCircle;
    public Image _rightGlowing;
    public AnimationCurve _animCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    /// <summary>
    /// Names the side that lights up at the next switch, not the one pulsing now.
    /// </summary>
    bool _isLeft = true;
    float _remainedTime = 0.5f;
    float _timeElapsed;
    float _timeForEffect;
    public float _effectDuration = 1f;
    Image _currentCircle;
    Image _currentGlowing;
    Vector3 _circleOriginalScale = Vector3.One;

    public TutorialMoveShift() => _destroyOnMouseTouch = true;

    bool _HasImages() => _leftCircle != null && _leftGlowing != null && _rightCircle != null && _rightGlowing != null;

    protected override void _MyAwake()
    {
        // Only the left circle is measured, and its scale is applied to both.
        if (_HasImages()) _circleOriginalScale = _leftCircle.transform.localScale;
    }

    protected override void _MyStart() => StartTutorial();

    protected override void _MyUpdate()
    {
        if (!_HasImages()) return;
        float dt = Time.unscaledDeltaTime;
        if (_currentCircle != null)
        {
            _timeForEffect += dt;
            // Curve time is clamped seconds, so the rise takes one second and then holds. At a =
            // 0.2 the glow has alpha 0.2, while the circle stays at half scale.
            float a = _animCurve.Evaluate(Math.Clamp(_timeForEffect, 0f, 1f));
            _currentGlowing.color = Color.white.WithAlpha(a);
            _currentCircle.transform.localScale = _circleOriginalScale * MathF.Max(a, 0.5f);
            if (_timeForEffect > 3f * _effectDuration) _currentCircle = _currentGlowing = null;
        }

        _timeElapsed += dt;
        if (_timeElapsed < _remainedTime) return;
        var (restCircle, restGlow) = _isLeft ? (_rightCircle, _rightGlowing) : (_leftCircle, _leftGlowing);
        restGlow.color = Color.white;
        restCircle.transform.localScale = _circleOriginalScale;
        (_currentCircle, _currentGlowing) = _isLeft ? (_leftCircle, _leftGlowing) : (_rightCircle, _rightGlowing);
        _currentGlowing.color = Color.white;
        _timeForEffect = 0f;
        _isLeft = !_isLeft;
        _remainedTime = _switchPeriod;
        _timeElapsed = 0f;
    }
}
