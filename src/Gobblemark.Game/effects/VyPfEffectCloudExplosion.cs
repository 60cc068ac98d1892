namespace Gobblemark.Game;

/// <summary>A pooled puff of cloud, in two bursts.</summary>
public class VyPfEffectCloudExplosion : VyPfParticleEffectBurst
{
    protected override void _ReturnToPool(ObjectPoolManager pool) => pool.ReturnEffectCloudExplosion(this);
}
