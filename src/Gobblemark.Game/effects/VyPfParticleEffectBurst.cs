namespace Gobblemark.Game;

/// <summary>A short burst that goes back by itself when asked to, unless its particle system loops.</summary>
public abstract class VyPfParticleEffectBurst : VyPfParticleEffect
{
    public void StartEffect(bool autoDestroy) => _StartEffect(autoDestroy && !_IsLooping);

    public bool IsPlaying() => _particle != null && _particle.isPlaying;
}
