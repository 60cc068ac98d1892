namespace Gobblemark.Game;

/// <summary>A pooled puff of cloud, in one burst.</summary>
public class VyPfEffectCloudExplosionOnce : VyPfParticleEffectBurst
{
    protected override void _ReturnToPool(ObjectPoolManager pool) => pool.ReturnEffectCloudExplosionOnce(this);
}
