using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The pooled flash where turrets merge, in the colours of the turret the merge makes.</summary>
public class VyPfEffectTurretMerged : VyPfParticleEffectBurst
{
    /// <summary>Colours the sparks of the next start; a reused flash takes the colours of its new merge.</summary>
    public void Tint(ColorRange colors)
    {
        if (_particle != null) _particle.startColor = colors;
    }

    protected override void _ReturnToPool(ObjectPoolManager pool) => pool.ReturnEffectTurretMerged(this);
}
