/*
 * Moves its object along a fixed direction in Update and borrows a pooled avatar as its figure. It
 * starts paused, and while paused it only keeps that avatar idling. VyTaskRunnerCrowd assigns the
 * avatar, resumes the runner when the task starts, pauses it at the finish line and calls Cleanup
 * to give the avatar back.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A simpler runner that walks straight on by itself while it is not paused.</summary>
public class VyPfRunnerByHoldBase : ComponentProperty
{
    public Transform _cameraFollowing = null!;
    public Transform _effectPosition = null!;
    public VyPfAvataBase? _avata;
    public VyTaskBase? ParentTask;
    public float _speed = Define.RunnerBaseSpeed;
    public Vector3 _movingDirection = new(0f, 0f, 1f);
    bool _isRunnerPaused = true;
    public bool _runnerEnabled = true;
    Vector3 _initialPosition;

    public Transform CameraFollowingObject => _cameraFollowing;

    public Vector3 EffectPosition => _effectPosition.position;

    public VyPfAvataBase? MyAvata => _avata;

    public float SpeedCurrent => _speed;

    public Vector3 InitialPosition => _initialPosition;

    protected override void Awake()
    {
        // InitialPosition stays at the zero vector unless all three references are set when Awake
        // runs.
        if (_cameraFollowing != null && _effectPosition != null && _avata != null) _initialPosition = Position;
    }

    protected override void Update()
    {
        if (!_runnerEnabled) return;
        if (_isRunnerPaused)
        {
            // Repeated in every paused frame, so a moving animation lasts only if ResumeRunner
            // came first.
            _avata?.AnimationAvata?.AnimIdle();
            return;
        }
        Position += _movingDirection * _speed * Time.deltaTime;
    }

    public void PauseRunner() => _isRunnerPaused = true;

    /// <summary>A disabled runner stays paused.</summary>
    public void ResumeRunner()
    {
        if (_runnerEnabled) _isRunnerPaused = false;
    }

    public void LookAt(Vector3 pos) => transform.LookAt(pos);

    public void Cleanup()
    {
        // Clearing the reference afterwards keeps a second Cleanup from returning the same avatar
        // twice.
        if (_avata != null) Managers.Instance!.ObjectPool.ReturnAvata(_avata);
        _avata = null;
    }
}
