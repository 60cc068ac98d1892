namespace Gobblemark.Game;

/// <summary>The pooled flash where turrets merge.</summary>
public class VyPfEffectTurretMerged : VyPfParticleEffectBurst
{
    protected override void _ReturnToPool(ObjectPoolManager pool) => pool.ReturnEffectTurretMerged(this);
}
