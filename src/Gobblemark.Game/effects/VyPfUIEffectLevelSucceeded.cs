namespace Gobblemark.Game;

/// <summary>A pooled burst for a level's success that plays as long as its particle system's own duration.</summary>
public class VyPfUIEffectLevelSucceeded : VyPfUIEffectParticleBurst
{
    protected override void Awake()
    {
        if (_particle != null) _duration = _particle.duration;
    }

    public void ShowEffect() => _Play();

    protected override void _ReturnToPool(ObjectPoolManager pool) => pool.ReturnUIEffectLevelSucceeded(this);
}
