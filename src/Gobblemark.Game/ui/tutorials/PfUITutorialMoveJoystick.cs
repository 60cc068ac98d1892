using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A hand that runs along a drawn path, pass after pass, to show how to steer; it ends by itself
/// after its total time or at the first touch, tells its owner, and removes its object.
/// </summary>
public class PfUITutorialMoveJoystick : TutorialBase
{
    public Transform _handRoot;
    public Transform _pathRoot;
    public float _durationOneway = 2f;
    public float _totalDuration = 6f;
    public Action OnTutorialFinished;
    public AnimationCurve _curvePattern = new();
    readonly List<Vector2> _nodes = new();
    readonly List<float> _accumulatedLength = new();
    float _totalLength;
    float _elapsed;

    public PfUITutorialMoveJoystick() => _destroyOnMouseTouch = true;

    public float DurationOneway
    {
        get => _durationOneway;
        set
        {
            if (value > 0f) _durationOneway = value;
        }
    }

    public float TotalDuration
    {
        get => _totalDuration;
        set
        {
            if (value > 0f) _totalDuration = value;
        }
    }

    protected override void _MyAwake()
    {
        if (_handRoot == null || _pathRoot == null) return;
        _curvePattern.AddKey(0f, 0f);
        _curvePattern.AddKey(1f, 1f);
        _nodes.Clear();
        _accumulatedLength.Clear();
        foreach (var child in _pathRoot.Children)
        {
            var node = new Vector2(child.position.X, child.position.Y);
            _accumulatedLength.Add(_nodes.Count == 0 ? 0f : _accumulatedLength[^1] + Vector2.Distance(_nodes[^1], node));
            _nodes.Add(node);
        }
        _totalLength = _accumulatedLength.Count > 0 ? _accumulatedLength[^1] : 0f;
    }

    public override void StartTutorial()
    {
        _SetStarted(true);
        ShowTutorial(true);
        if (_handRoot != null) _handRoot.position = Vector3.Zero;
    }

    /// <summary>The base's touch dismissal is replaced by this one, which finishes rather than hides.</summary>
    protected override void Update()
    {
        if (!_started) return;
        if (_destroyOnMouseTouch && Input.GetMouseButtonDown(0))
        {
            _Finish();
            return;
        }
        // A total time of 0 or less set in scene data holds the hand at the path's start until a touch.
        if (_totalDuration > 0f)
        {
            _elapsed += Time.deltaTime;
            if (_elapsed > _totalDuration)
            {
                _Finish();
                return;
            }
        }
        if (_handRoot != null && _nodes.Count > 0)
            _handRoot.position = new Vector3(_PointAt(_Looped(_elapsed / _durationOneway) * _totalLength), 0f);
    }

    /// <summary>The curve repeats outside its keys, so every pass starts again from its beginning.</summary>
    float _Looped(float t)
    {
        float start = _curvePattern[0].time, end = _curvePattern[_curvePattern.length - 1].time;
        float span = end - start;
        if (span <= 0f) return _curvePattern.Evaluate(start);
        float u = (t - start) % span;
        if (u < 0f) u += span;
        return _curvePattern.Evaluate(start + u);
    }

    Vector2 _PointAt(float d)
    {
        if (d <= 0f) return _nodes[0];
        if (d >= _totalLength) return _nodes[^1];
        for (int i = 1; i < _nodes.Count; i++)
        {
            if (d > _accumulatedLength[i]) continue;
            float length = _accumulatedLength[i] - _accumulatedLength[i - 1];
            float t = length > 0f ? (d - _accumulatedLength[i - 1]) / length : 0f;
            return Vector2.Lerp(_nodes[i - 1], _nodes[i], t);
        }
        return _nodes[^1];
    }

    void _Finish()
    {
        _SetStarted(false);
        OnTutorialFinished?.Invoke();
        Destroy(gameObject);
    }
}
