using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A pooled particle effect: taken from the pool, placed, started, and forgotten. It stays still
/// until started, and when its kind says so it gives itself back to the pool a moment after its
/// particle system's duration. Without its particle system it does nothing at all, and so never
/// returns by itself.
/// </summary>
public abstract class VyPfParticleEffect : Behaviour, IObjectPool
{
    /// <summary>Lets the last particles of the cycle fade before the effect is put away.</summary>
    const float _returnMargin = 0.2f;

    public ParticleSystem? _particle;
    VyDeadline _giveBack;

    /// <summary>Created or re-activated, the template must not start by itself.</summary>
    protected override void Awake()
    {
        if (_particle != null) _particle.playOnAwake = false;
    }

    /// <summary>Reused or new, it starts clean at the origin; the caller places it afterwards.</summary>
    public virtual void ObjectPopuped()
    {
        _giveBack.Disarm();
        StopEffect(true);
        transform.position = Vector3.Zero;
        transform.rotation = Quaternion.Identity;
        transform.localScale = Vector3.One;
    }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    /// <summary>Stops emitting; the effect stays out of the pool.</summary>
    public void StopEffect(bool bClearImmediately)
    {
        if (_particle != null) _particle.Stop(bClearImmediately);
    }

    protected bool _IsLooping => _particle != null && _particle.looping;

    /// <summary>Plays, and with <paramref name="returnsItself"/> gives the effect back after the duration and the margin.</summary>
    protected void _StartEffect(bool returnsItself)
    {
        if (_particle == null) return;
        _particle.Play();
        _giveBack.Disarm();
        if (returnsItself) _GiveBackAfter(_particle.duration + _returnMargin);
    }

    /// <summary>At once when the delay is not positive.</summary>
    void _GiveBackAfter(float delay)
    {
        if (delay > 0f) _giveBack.Arm(delay);
        else _GiveBack();
    }

    protected override void Update()
    {
        if (_giveBack.Due()) _GiveBack();
    }

    /// <summary>Put away or switched off, it no longer goes back by itself.</summary>
    protected override void OnDisable() => _giveBack.Disarm();

    void _GiveBack()
    {
        var pool = Managers.Instance?.ObjectPool;
        if (pool != null) _ReturnToPool(pool);
    }

    /// <summary>The effect's own return operation of the pool.</summary>
    protected abstract void _ReturnToPool(ObjectPoolManager pool);
}
