namespace Gobblemark.Game;

/// <summary>The pooled gold sparks where a knocked-off pixel pays money.</summary>
public class VyPfEffectGainMoney : VyPfParticleEffectBurst
{
    protected override void _ReturnToPool(ObjectPoolManager pool) => pool.ReturnEffectGainMoney(this);
}
