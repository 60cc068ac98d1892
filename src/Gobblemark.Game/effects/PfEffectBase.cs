using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A generic pooled particle effect: started, it plays once and gives itself back a moment after
/// the duration its particle system had when the component woke.
/// </summary>
public class PfEffectBase : Behaviour, IObjectPool
{
    const float _returnMargin = 0.1f;

    public ParticleSystem? _particle;
    public float _effectDuration;
    VyDeadline _giveBack;

    protected override void Awake()
    {
        if (_particle != null) _effectDuration = _particle.duration;
        _MyAwake();
    }

    protected override void Start() => _MyStart();

    public virtual void ObjectPopuped()
    {
        _giveBack.Disarm();
        _ObjectPoolInitialize();
    }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    public void StartEffect()
    {
        if (_particle != null) _particle.Play();
        _GiveBackAfter(_effectDuration + _returnMargin);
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

    public void StopEffect()
    {
        if (_particle != null) _particle.Stop();
    }

    protected virtual void _MyAwake() { }

    protected virtual void _MyStart() { }

    /// <summary>Stops the particle system; the particles alive fly on.</summary>
    protected virtual void _ObjectPoolInitialize() => StopEffect();

    void _GiveBack() => Managers.Instance?.ObjectPool?.ReturnEffectBase(this);
}
