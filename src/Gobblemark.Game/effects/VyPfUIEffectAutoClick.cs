namespace Gobblemark.Game;

/// <summary>The HUD badge of the auto-tap booster: a tapping hand and the seconds left.</summary>
public class VyPfUIEffectAutoClick : VyPfUIEffectBoosterBadge
{
    public VyUISpriteAnimation? _spriteAnimation;

    public override void StopEffect() => _spriteAnimation?.StopAnimation();

    public override bool IsEffectPlaying() => _spriteAnimation != null && _spriteAnimation.IsPlaying();

    protected override void _StartAnimation() => _spriteAnimation?.StartAnimation();

    /// <summary>Hidden first in the capture mode for store videos, like a start; then shown or hidden as asked.</summary>
    public void ShowEffect(bool bShow)
    {
        if (Define.DebugADVideoCaptureMode) _pivot?.gameObject.SetActive(false);
        if (_pivot != null && _pivot.gameObject.activeSelf != bShow) _pivot.gameObject.SetActive(bShow);
    }

    public bool IsVisible() => _pivot != null && _pivot.gameObject.activeSelf;
}
