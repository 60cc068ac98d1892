namespace Gobblemark.Game;

/// <summary>The pooled grey drizzle of a level's failed finish; always back by itself after its duration.</summary>
public class VyPfEffectLevelFailed1 : VyPfParticleEffect
{
    public void StartEffect() => _StartEffect(true);

    protected override void _ReturnToPool(ObjectPoolManager pool) => pool.ReturnEffectLevelFailed(this);
}
