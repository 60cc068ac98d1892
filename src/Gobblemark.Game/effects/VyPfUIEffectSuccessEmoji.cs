namespace Gobblemark.Game;

/// <summary>A pooled burst of success emojis; it plays for the duration its template sets.</summary>
public class VyPfUIEffectSuccessEmoji : VyPfUIEffectParticleBurst
{
    public void StartEffect() => _Play();

    protected override void _ReturnToPool(ObjectPoolManager pool) => pool.ReturnUIEffectSuccessEmoji(this);
}
