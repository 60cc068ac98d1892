namespace Gobblemark.Game;

/// <summary>A pooled blast of confetti; with autoDestroy back by itself after its duration, looping or not.</summary>
public class VyPfEffectSuccessConfettiBlast : VyPfParticleEffect
{
    public void StartEffect(bool autoDestroy) => _StartEffect(autoDestroy);

    protected override void _ReturnToPool(ObjectPoolManager pool) => pool.ReturnEffectSuccessConfettiBlast(this);
}
