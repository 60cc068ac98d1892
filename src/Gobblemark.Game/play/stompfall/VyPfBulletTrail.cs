using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The streak behind a bullet, in the bullet's colour, fading to nothing at its tail.</summary>
public class VyPfBulletTrail : Behaviour
{
    TrailRenderer? _trailRenderer;

    protected override void Awake() => _trailRenderer = GetComponent<TrailRenderer>();

    /// <summary>Forgets the streak of the last flight, so a reused bullet does not draw a line across the map.</summary>
    public void ResetTrail() => _trailRenderer?.Clear();

    public void SetTrailMaterial(Material? material)
    {
        if (_trailRenderer == null || material == null) return;
        _trailRenderer.startColor = material.color;
        _trailRenderer.endColor = material.color.WithAlpha(0f);
    }
}
