using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Carries the avatars down the road: forward at its speed, sideways where the swipe lever points.
/// Knocked back, it first backs off and then picks up speed forwards again. At no life left every
/// avatar dies and the task fails.
/// </summary>
public partial class VyPfRunnerBase : ComponentProperty
{
    const float _dyingTaskDelay = 0.5f;

    readonly List<VyPfAvataBase> _avatas = new();
    VyRunningMode _runningMode = VyRunningMode.Normal;
    float _elapsedForGoingBack;
    public float _goingBackDuration = 1f;
    public VyTaskBase? ParentTask;
    public float _speedSlow = Define.RunnerSpeedSlow;
    public float _speedFast = Define.RunnerSpeedFast;
    public float _speedNormal = Define.RunnerSpeedNormal;
    float _speed = 10f;
    public float _lifeDescreaseSpeed;
    public Vector2 _horizontalRange = new(-4f, 4f);
    public float _maxLife = 10f;
    float _runnerLife = 10f;
    float _remainedTimeForSpeed;
    bool _isRunnerPaused;
    bool _isArrivedAt;

    public IReadOnlyList<VyPfAvataBase> Avatas => _avatas;

    public VyRunningMode RunningMode => _runningMode;

    public float SpeedNormal => _speedNormal;

    public float SpeedCurrent => _speed;

    public bool IsRunnerPaused => _isRunnerPaused;

    /// <summary>At or below 0 the runner dies; the task hears of it once.</summary>
    public float RunnerLife
    {
        get => _runnerLife;
        set
        {
            _runnerLife = value;
            if (_runnerLife > 0f) return;
            AnimDying();
            ParentTask?.InvokeTaskComplete(_dyingTaskDelay, false, false);
        }
    }

    protected override void Update()
    {
        if (_remainedTimeForSpeed <= 0f) return;
        _remainedTimeForSpeed = Math.Max(0f, _remainedTimeForSpeed - Time.deltaTime);
        if (_remainedTimeForSpeed <= 0f) _speed = Define.RunnerSpeedNormal;
    }

    /// <summary>Moves the runner one frame: <paramref name="swipeValue"/> −1..1 is far left..far right of the road.</summary>
    public void SetInput(float swipeValue, float deltaTime)
    {
        if (_isRunnerPaused) return;
        if (_runningMode == VyRunningMode.GoBackFor) _UpdateGoingBack(deltaTime);
        var position = Position;
        var share = Math.Clamp((swipeValue + 1f) / 2f, 0f, 1f);
        position.X = _horizontalRange.X + share * (_horizontalRange.Y - _horizontalRange.X);
        position.Z += _speed * deltaTime;
        Position = position;
    }

    void _UpdateGoingBack(float deltaTime)
    {
        _elapsedForGoingBack += deltaTime;
        var t = Math.Clamp(_elapsedForGoingBack / _goingBackDuration, 0f, 1f) * 2f;
        var n = Define.RunnerSpeedNormal;
        if (t >= 2f)
        {
            _runningMode = VyRunningMode.Normal;
            _speed = n;
        }
        else if (t >= 1f) _speed = -0.5f * n + (t - 1f) * (n + 0.5f * n);
        else _speed = -0.5f * n * t;
    }

    /// <summary>Backs the runner off and brings it up to speed again over twice the go-back duration.</summary>
    public void StartGoingBack()
    {
        _runningMode = VyRunningMode.GoBackFor;
        _elapsedForGoingBack = 0f;
    }

    public void _SetSpeedSlow()
    {
        _speed = Define.RunnerSpeedSlow;
        _remainedTimeForSpeed = Define.TimeDurationSpeedSlow;
    }

    public void PauseRunner() => _isRunnerPaused = true;

    public void ResumeRunner() => _isRunnerPaused = false;

    public bool IsArrivedAtFinishLine() => _isArrivedAt;

    public void SetArrivedAtFinishLine() => _isArrivedAt = true;

    public void LookAt(Vector3 pos) => transform.LookAt(pos);

    public VyPfAvataBase? AddAvata(DescriptorElement.VyAvataType avataType)
    {
        var avata = Managers.Instance!.ObjectPool.PopupAvata(avataType, transform);
        if (avata == null) return null;
        avata.Position = Position;
        AddAvata(avata);
        return avata;
    }

    public void AddAvata(VyPfAvataBase avata)
    {
        if (avata == null || _avatas.Contains(avata)) return;
        avata.transform.SetParent(transform, true);
        _avatas.Add(avata);
    }

    /// <summary>Gives one carried avatar back to the pool.</summary>
    public void RemoveAvata(VyPfAvataBase avata)
    {
        if (!_avatas.Remove(avata)) return;
        Managers.Instance!.ObjectPool.ReturnAvata(avata);
    }

    /// <summary>Lets go of a carried avatar where it stands, without giving it back to the pool: its new keeper does that.</summary>
    public bool ReleaseAvata(VyPfAvataBase avata)
    {
        if (!_avatas.Remove(avata)) return false;
        avata.transform.SetParent(transform.parent, true);
        return true;
    }

    public void AnimIdle() => _ForEachAnimation(a => a.AnimIdle());

    public void AnimShoot() => _ForEachAnimation(a => a.AnimShoot());

    public void AnimDying() => _ForEachAnimation(a => a.AnimDying());

    public void AnimSuccess() => _ForEachAnimation(a => a.AnimSuccess());

    void _ForEachAnimation(Action<VyAnimationAvata> play)
    {
        foreach (var avata in _avatas)
            if (avata.AnimationAvata != null) play(avata.AnimationAvata);
    }

    public void Cleanup()
    {
        foreach (var avata in _avatas) Managers.Instance!.ObjectPool.ReturnAvata(avata);
        _avatas.Clear();
    }

    public void NotifyCollidedWithObstacle() { }
}
