namespace Gobblemark.Game;

/// <summary>The HUD badge of the double-income booster: a swinging needle and the seconds left.</summary>
public class VyPfUIEffectDoubleIncome : VyPfUIEffectBoosterBadge
{
    public ObstacleRotationByOffset? _rotatorNeedle;

    public override void StopEffect()
    {
        if (_rotatorNeedle != null && _rotatorNeedle.IsPlaying()) _rotatorNeedle.StopRotation();
    }

    public override bool IsEffectPlaying() => _rotatorNeedle != null && _rotatorNeedle.IsPlaying();

    protected override void _StartAnimation() => _rotatorNeedle?.StartRotation();
}
