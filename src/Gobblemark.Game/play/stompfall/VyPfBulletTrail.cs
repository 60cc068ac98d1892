using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The streak behind a bullet, in the bullet's colour, fading to nothing at its tail.</summary>
public class VyPfBulletTrail : Behaviour
{
    // A point a frame at up to this rate fits the room made for the streak (bullets are made ahead of play).
    const float _highestFrameRate = 240f;

    TrailRenderer? _trailRenderer;

    protected override void Awake()
    {
        _trailRenderer = GetComponent<TrailRenderer>();
        _trailRenderer?.ReservePoints((int)MathF.Ceiling(_trailRenderer.time * _highestFrameRate) + 2);
    }

    /// <summary>Forgets the streak of the last flight, so a reused bullet does not draw a line across the map.</summary>
    public void ResetTrail() => _trailRenderer?.Clear();

    public void SetTrailMaterial(Material? material)
    {
        if (_trailRenderer == null || material == null) return;
        _trailRenderer.startColor = material.color;
        _trailRenderer.endColor = material.color.WithAlpha(0f);
    }
}
