using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Moves its object along a path at a given speed, facing the way the path runs.</summary>
public class PathHandler : Behaviour
{
    const float _idleDuration = 0.001f;

    public PathCreator? _pathCreator;
    bool _moving;
    float _durationMoving = _idleDuration;
    float _timeElapsed;

    public bool IsMoving => _moving;

    /// <summary>Starts the trip and returns how long it takes; 0 when it does not start.</summary>
    public float StartMoving(float speed)
    {
        if (speed <= 0f || _pathCreator == null) return 0f;
        var duration = _pathCreator.length / speed;
        if (duration <= 0f)
        {
            MoveToEndPosition();
            return 0f;
        }
        _durationMoving = duration;
        _timeElapsed = 0f;
        _moving = true;
        return duration;
    }

    protected override void Update()
    {
        if (!_moving) return;
        _timeElapsed += Time.deltaTime;
        var t = Math.Clamp(_timeElapsed / _durationMoving, 0f, 1f);
        MoveTo(t);
        if (t < 1f) return;
        _moving = false;
        _durationMoving = _idleDuration;
        _timeElapsed = 0f;
    }

    public void MoveTo(float timeAtPath)
    {
        if (_pathCreator == null) return;
        var t = Math.Clamp(timeAtPath, 0f, 1f);
        transform.position = _pathCreator.GetPointAtTime(t);
        transform.LookAt(transform.position + _pathCreator.GetDirection(t));
    }

    public void MoveToStartPosition() => MoveTo(0f);

    public void MoveToEndPosition() => MoveTo(1f);
}
