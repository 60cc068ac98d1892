using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The pooled flash at the centre of merged turrets; it plays once and goes back to the pool by itself.</summary>
public class VyPfEffectTurretMerged : Behaviour, IObjectPool
{
    const float _returnMargin = 0.2f;

    public ParticleSystem _particle;

    protected override void Awake()
    {
        if (_particle != null) _particle.playOnAwake = false;
    }

    public virtual void ObjectPopuped()
    {
        StopEffect(true);
        transform.position = Vector3.Zero;
        transform.rotation = Quaternion.Identity;
        transform.localScale = Vector3.One;
    }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    /// <summary>Plays the flash; with <paramref name="autoDestroy"/> a flash that does not loop returns itself when it is over.</summary>
    public void StartEffect(bool autoDestroy)
    {
        if (_particle == null) return;
        _particle.Play();
        if (autoDestroy && !_particle.looping) StartCoroutine(_CoroutineReturn(_particle.duration + _returnMargin));
    }

    public void StopEffect(bool bClearImmediately) => _particle?.Stop(bClearImmediately);

    public bool IsPlaying() => _particle != null && _particle.isPlaying;

    IEnumerator _CoroutineReturn(float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        Managers.Instance?.ObjectPool?.ReturnEffectTurretMerged(this);
    }
}
