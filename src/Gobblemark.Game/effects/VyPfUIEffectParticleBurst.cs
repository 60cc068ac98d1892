using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A pooled celebration burst: the particles restart, play for <see cref="_duration"/> and a
/// while longer for the last ones to fade, then stop and the effect gives itself back.
/// </summary>
public abstract class VyPfUIEffectParticleBurst : Behaviour, IObjectPool
{
    const float _fadeOutTime = 2.5f;

    public ParticleSystem? _particle;
    public float _duration = 4f;

    public virtual void ObjectPopuped() => _particle?.Stop(true);

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    public void StopEffect() => _particle?.Stop();

    protected void _Play() => StartCoroutine(_CoroutinePlay());

    protected abstract void _ReturnToPool(ObjectPoolManager pool);

    IEnumerator _CoroutinePlay()
    {
        if (_particle != null)
        {
            _particle.Stop(true);
            _particle.Play();
        }
        if (_duration > 0f) yield return new WaitForSeconds(_duration);
        yield return new WaitForSeconds(_fadeOutTime);
        StopEffect();
        var pool = Managers.Instance?.ObjectPool;
        if (pool != null) _ReturnToPool(pool);
    }
}
