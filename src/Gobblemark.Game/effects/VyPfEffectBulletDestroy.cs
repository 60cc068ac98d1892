namespace Gobblemark.Game;

/// <summary>The pooled puff where a bullet hits a giant.</summary>
public class VyPfEffectBulletDestroy : VyPfParticleEffectBurst
{
    protected override void _ReturnToPool(ObjectPoolManager pool) => pool.ReturnEffectBulletDestroy(this);
}
