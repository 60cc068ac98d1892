using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A hand that repeats a set of swipes: each swipe glides from its start to its end, rests there a
/// moment, and the set runs a few times with a pause between sets. It runs in real time, so it
/// keeps moving while the game is paused, and hides itself after its last set.
/// </summary>
public class PfTutorialHand : TutorialBase
{
    public HandMovement[] _movement = Array.Empty<HandMovement>();
    public float _durationForEachMovement = 1f;
    public float _pauseTimeBetweenIteration = 0.5f;
    public float _pauseTimeBetwwnEachMovement = 0.2f;
    public int _iterationCount = 3;
    public Transform _moveRoot;
    int _iterated;
    int _currentMovementIndex;
    readonly List<Vector3> _posFrom = new();
    readonly List<Vector3> _posTo = new();
    float _elapsedTimeForEachMovement;
    float _remainedTimeForNextIteration;

    protected override void _MyStart()
    {
        _posFrom.Clear();
        _posTo.Clear();
        var screen = new Vector2(Screen.width, Screen.height);
        foreach (var m in _movement ?? Array.Empty<HandMovement>())
        {
            _posFrom.Add(new Vector3(m.from * screen, 0f));
            _posTo.Add(new Vector3(m.to * screen, 0f));
        }
        _currentMovementIndex = 0;
        _remainedTimeForNextIteration = 0f;
    }

    protected override void _MyUpdate()
    {
        if (_posFrom.Count == 0 || _posFrom.Count != _posTo.Count || _iterated >= _iterationCount) return;
        float dt = Time.unscaledDeltaTime;
        if (_remainedTimeForNextIteration > 0f)
        {
            _remainedTimeForNextIteration -= dt;
            return;
        }
        _elapsedTimeForEachMovement += dt;
        float t = Math.Clamp(_elapsedTimeForEachMovement / _durationForEachMovement, 0f, 1f);
        var from = _posFrom[_currentMovementIndex];
        if (_moveRoot != null) _moveRoot.position = from + (_posTo[_currentMovementIndex] - from) * t;

        float step = _durationForEachMovement + _pauseTimeBetwwnEachMovement;
        if (_elapsedTimeForEachMovement <= step) return;
        _elapsedTimeForEachMovement -= step;
        if (++_currentMovementIndex < _posFrom.Count) return;
        _iterated++;
        _currentMovementIndex = 0;
        _remainedTimeForNextIteration = _pauseTimeBetweenIteration;
        if (_iterated >= _iterationCount) gameObject.SetActive(false);
    }
}
