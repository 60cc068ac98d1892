/*
 * Trigger and collision events meet in one contact handler, which sorts them by the obstacle tag
 * and calls the matching callback. Cleanup runs both when the figure leaves the pool and when it
 * goes back, so an owner has to set its callbacks after taking the figure out. Update counts the
 * obstacle immunity down and then hands over to _MyUpdate; derived figures add their behaviour
 * through such hooks.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A pooled figure of the runner mode. Obstacle contacts are reported apart from every other
/// contact, and not at all while the figure is immune to obstacles.
/// </summary>
public class VyPfAvataBase : ComponentProperty, IObjectPool
{
    const float _appearDuration = 0.2f;

    public VyAnimationAvata? _animationAvata;
    public DescriptorElement.VyAvataType _avataType = DescriptorElement.VyAvataType.None;
    public Action<VyPfAvataBase, Collider>? OnCollidedWithObstacle;
    public Action<VyPfAvataBase, Collider>? OnCollidedWith;
    protected Rigidbody? _rigid;
    public Vector3 _originalLocalScale = Vector3.One;
    protected float _remainedTimeMoveToCenter;
    protected float _remainedTimeIgnoreColiisionObstacle;
    protected float _remainedTimeNoSweepTest = Define.TimeAvataInitialNoCheckGravity;

    public VyAnimationAvata? AnimationAvata => _animationAvata;

    public DescriptorElement.VyAvataType AvataType => _avataType;

    /// <summary>
    /// Cleanup comes last, so callbacks, tweens or immunity set up in _InitializeObjectPool would
    /// be wiped at once.
    /// </summary>
    public virtual void ObjectPopuped()
    {
        _InitializeObjectPool();
        Cleanup();
    }

    public virtual void ObjectReturned() => Cleanup();

    public virtual bool IsObjectUsing() => false;

    protected virtual void _InitializeObjectPool() { }

    protected virtual void _MyAwake() { }

    protected virtual void _MyStart() { }

    protected virtual void _MyUpdate() { }

    /// <summary>A reused figure reports to nobody until its new owner sets the callbacks.</summary>
    public virtual void Cleanup()
    {
        // A tween still running, such as the one from ShowAppearEffect, would otherwise go on
        // changing the figure after it was returned or reused.
        transform.DOKill();
        OnCollidedWithObstacle = null;
        OnCollidedWith = null;
        _remainedTimeIgnoreColiisionObstacle = 0f;
        _remainedTimeNoSweepTest = Define.TimeAvataInitialNoCheckGravity;
    }

    protected override void Awake()
    {
        // A figure without an animation component skips the whole set-up: _MyAwake is not called
        // and _rigid stays null, which makes FreezeVertical do nothing.
        if (_animationAvata == null) return;
        _rigid = GetComponent<Rigidbody>();
        _MyAwake();
    }

    protected override void Start() => _MyStart();

    protected override void Update()
    {
        // Counted down before _MyUpdate, so derived figures see this frame's value; it stops at 0,
        // as 0.01 left less a frame of 0.02 gives 0.
        if (_remainedTimeIgnoreColiisionObstacle > 0f)
            _remainedTimeIgnoreColiisionObstacle = Math.Max(0f, _remainedTimeIgnoreColiisionObstacle - Time.deltaTime);
        _MyUpdate();
    }

    /// <summary>
    /// Keeps a running tween from writing to a transform that is gone.
    /// </summary>
    protected override void OnDestroy() => transform.DOKill();

    public override void OnTriggerEnter(Collider other) => _OnContact(other);

    public override void OnCollisionEnter(Collision collision) => _OnContact(collision?.collider);

    void _OnContact(Collider? other)
    {
        if (other == null) return;
        if (other.gameObject.CompareTag(TagName.TagObstacle))
        {
            if (_remainedTimeIgnoreColiisionObstacle > 0f) return;
            OnCollidedWithObstacle?.Invoke(this, other);
            // Ends here even when nobody listens for obstacles, so an obstacle is not reported
            // through OnCollidedWith instead.
            return;
        }
        OnCollidedWith?.Invoke(this, other);
    }

    public void TriggerMoveToCenter(float duration) => _remainedTimeMoveToCenter = duration;

    public void ShowAppearEffect()
    {
        // The tween starts from the current scale, so it has to be zero first; OutBack swells
        // slightly past the target before settling on it.
        transform.localScale = Vector3.Zero;
        transform.DOScale(_originalLocalScale, _appearDuration).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Replaces the time left rather than adding to it: 0.5 given with 2 seconds left makes 0.5.
    /// Only the start of a contact is handled, so one that begins during immunity is not reported
    /// when immunity runs out.
    /// </summary>
    public void IgnoreCollisionObstacleFor(float duration) => _remainedTimeIgnoreColiisionObstacle = duration;

    public void FreezeVertical(bool bFreeze)
    {
        if (_rigid == null) return;
        // Only the vertical position bit is set or cleared; other constraints, such as frozen
        // rotation, stay as they were.
        _rigid.constraints = bFreeze
            ? _rigid.constraints | RigidbodyConstraints.FreezePositionY
            : _rigid.constraints & ~RigidbodyConstraints.FreezePositionY;
    }
}
