namespace Gobblemark.Game;

/// <summary>Pooled sparkles rising round a character that went up a level; back by itself unless its particle system loops.</summary>
public class VyPfEffectCharacterLevelUpgraded : VyPfParticleEffect
{
    public void StartEffect() => _StartEffect(!_IsLooping);

    protected override void _ReturnToPool(ObjectPoolManager pool) => pool.ReturnEffectCharacterLevelUpgraded(this);
}
