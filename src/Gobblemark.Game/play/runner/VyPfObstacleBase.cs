/*
 * Turns engine contacts into at most one accepted hit per pause. Awake gathers the colliders and
 * Update advances the pause clock; both contact callbacks go to FireOnCollisionEnter, which checks
 * tag and pause before calling _OnCollisionEnter. Subclasses extend the _My hooks and
 * _OnCollisionEnter; one that overrides Awake or Update itself must call the base, or the collider
 * list and clock stop working.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Base of everything on the runner's road. Contacts are filtered by tag and spaced by a pause;
/// a single-use obstacle switches all its colliders off after the first accepted one.
/// </summary>
public class VyPfObstacleBase : ComponentProperty
{
    public float _pauseTimeAfterLastCollision = 1.5f;
    public bool _isTriggerOnce = true;
    public bool _acceptAllCollision;
    public bool _acceptTagPlayer = true;
    public string[]? _acceptableTags;
    protected DescriptorElement.VyObstacleType _obstacleType = DescriptorElement.VyObstacleType.None;
    /// <summary>
    /// Filled once in Awake; colliders added to the hierarchy later are not switched by
    /// EnableCollider.
    /// </summary>
    protected readonly List<Collider> _allColliders = new();
    // Far beyond any pause, so the first contact after waking is accepted at once.
    float _elapsedFromLastCollision = 100000000f;
    /// <summary>
    /// Raised through AddCollisionCount alone; an accepted contact does not change it by itself.
    /// </summary>
    int _collisionCount;

    public float PauseTimeAfterLastCollision
    {
        get => _pauseTimeAfterLastCollision;
        set => _pauseTimeAfterLastCollision = value;
    }

    public bool IsTriggerOnce
    {
        get => _isTriggerOnce;
        set => _isTriggerOnce = value;
    }

    public DescriptorElement.VyObstacleType obstacleType => _obstacleType;

    protected override void Awake()
    {
        // Collected before the hook runs, so _MyAwake can already use the list.
        _CollectColliders(transform);
        _MyAwake();
    }

    /// <summary>
    /// Walks the whole subtree depth first, taking one GetComponent result per node.
    /// </summary>
    void _CollectColliders(Transform node)
    {
        var own = node.gameObject.GetComponent<Collider>();
        if (own != null) _allColliders.Add(own);
        foreach (var child in node.Children) _CollectColliders(child);
    }

    protected override void Start() => _MyStart();

    protected override void Update()
    {
        _elapsedFromLastCollision += Time.deltaTime;
        _MyUpdate();
    }

    protected override void OnDestroy() => _MyOnDestroy();

    protected virtual void _MyAwake() { }

    protected virtual void _MyStart() { }

    protected virtual void _MyUpdate() { }

    protected virtual void _MyOnDestroy() { }

    public override void OnTriggerEnter(Collider other) => FireOnCollisionEnter(other);

    public override void OnCollisionEnter(Collision collision) => FireOnCollisionEnter(collision?.collider);

    public void FireOnCollisionEnter(Collider? other)
    {
        if (other == null || !IsAcceptableCollision(other)) return;
        // With the default 1.5 s pause, a contact 1.0 s after the last accepted one is dropped and
        // does not restart the clock.
        if (_elapsedFromLastCollision < _pauseTimeAfterLastCollision) return;
        // Colliders and clock are settled before the handler runs, so a handler may re-enable the
        // colliders without being overridden afterwards.
        if (_isTriggerOnce) EnableCollider(false);
        _elapsedFromLastCollision = 0f;
        _OnCollisionEnter(other);
    }

    /// <summary>
    /// Any one of the three rules is enough; with all of them off or empty, nothing is accepted.
    /// </summary>
    public bool IsAcceptableCollision(Collider other)
    {
        if (_acceptAllCollision) return true;
        if (_acceptTagPlayer && other.gameObject.CompareTag(TagName.TagPlayer)) return true;
        return _acceptableTags != null && Array.Exists(_acceptableTags, t => other.gameObject.CompareTag(t));
    }

    /// <summary>
    /// Returns true once a handler has taken the contact. Subclasses rely on this by reporting to
    /// their owner only when the base returns false. FireOnCollisionEnter ignores the result, so an
    /// unhandled contact still counts as accepted.
    /// </summary>
    protected virtual bool _OnCollisionEnter(Collider other)
    {
        var handler = UtilCollisionDelegator.FindComponent<IObstacleCollisionImpl>(other.gameObject);
        if (handler == null) return false;
        handler.HandleObstacleCollision(this, other);
        return true;
    }

    /// <summary>For the obstacles that tell their owner who touched them: a player-tagged object with an avatar is reported.</summary>
    protected static bool _ReportAvata(Collider other, Action<VyPfAvataBase> report)
    {
        if (!other.gameObject.CompareTag(TagName.TagPlayer)) return false;
        var avata = other.gameObject.GetComponent<VyPfAvataBase>();
        if (avata == null) return false;
        report(avata);
        return true;
    }

    public void EnableCollider(bool bEnable)
    {
        foreach (var collider in _allColliders) collider.enabled = bEnable;
    }

    public void AddCollisionCount(int addCount) => _collisionCount += addCount;

    /// <summary>
    /// A single-use obstacle stops being collidable once its count is above zero; a reusable one
    /// stays collidable whatever the count.
    /// </summary>
    public virtual bool IsCollidable() => !(_isTriggerOnce && _collisionCount > 0);

    public virtual bool DoesObstacleSliceCharacter() => false;

    public virtual void DestroyObstacle(float delay) => Destroy(gameObject, delay);
}
