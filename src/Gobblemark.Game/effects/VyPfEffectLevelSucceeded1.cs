namespace Gobblemark.Game;

/// <summary>Pooled fireworks of a level's successful finish; with autoDestroy back by itself after its duration, looping or not.</summary>
public class VyPfEffectLevelSucceeded1 : VyPfParticleEffect
{
    public void StartEffect(bool autoDestroy) => _StartEffect(autoDestroy);

    protected override void _ReturnToPool(ObjectPoolManager pool) => pool.ReturnEffectLevelSucceeded1(this);
}
