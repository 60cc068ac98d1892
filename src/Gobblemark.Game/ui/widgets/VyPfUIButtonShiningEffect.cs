/*
 * Sweeps a light image from beyond the left edge of a mask to beyond its right edge, again and
 * again. Awake sizes the streak and works out both end points, Update counts down and launches a
 * tween for each sweep, and _maskImage stays null if the parts needed are missing, which keeps
 * Update idle.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A streak of light that sweeps across a masked button face, one sweep after every pause.</summary>
public class VyPfUIButtonShiningEffect : Behaviour
{
    public Image _imgShiningLight;
    public bool _beginAtAwake = true;
    public float _shiningEffectPeriod = 1f;
    public float _shiningLightMoveDuration = 1f;
    public AnimationCurve _movingPattern = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    Image _maskImage;
    Vector2 _shiningLightSize;
    Vector3 _shiningLightFrom;
    Vector3 _shiningLightTo;
    bool _started;
    float _remainedToNext;

    protected override void Awake()
    {
        if (_imgShiningLight == null || GetComponent<Mask>() == null) return;
        _maskImage = GetComponent<Image>();
        if (_maskImage == null) return;
        var mask = _maskImage.rectTransform.size;
        var sprite = _imgShiningLight.sprite;
        // Without a usable sprite the streak is square.
        float aspect = sprite != null && sprite.height > 0 ? (float)sprite.width / sprite.height : 1f;
        _shiningLightSize = new Vector2(mask.Y * aspect, mask.Y);
        _imgShiningLight.rectTransform.sizeDelta = _shiningLightSize;
        // Half the mask plus half the streak puts the streak just outside. A 200 by 50 mask and a
        // 40 by 100 sprite give a 20 by 50 streak that travels from -110 to 110.
        float half = (mask.X + _shiningLightSize.X) / 2f;
        _shiningLightFrom = new Vector3(-half, 0f, 0f);
        _shiningLightTo = new Vector3(half, 0f, 0f);
        _imgShiningLight.transform.localPosition = _shiningLightFrom;
        _started = _beginAtAwake;
    }

    protected override void Update()
    {
        if (!_started || _maskImage == null) return;
        _remainedToNext -= Time.deltaTime;
        if (_remainedToNext > 0f) return;
        // The countdown covers the sweep as well as the pause: 1 s and 1 s make sweeps start 2 s
        // apart.
        _remainedToNext = _shiningEffectPeriod + _shiningLightMoveDuration;
        var streak = _imgShiningLight.transform;
        streak.DOKill();
        streak.localPosition = _shiningLightFrom;
        streak.DOLocalMove(_shiningLightTo, _shiningLightMoveDuration).SetEase(_movingPattern);
    }

    protected override void OnDestroy()
    {
        if (_imgShiningLight != null) _imgShiningLight.transform.DOKill();
    }

    public void StartEffect() => _started = true;

    /// <summary>
    /// Halts the streak where it is and freezes the countdown; Reset is what moves it back.
    /// </summary>
    public void StopEffect()
    {
        _started = false;
        if (_imgShiningLight != null) _imgShiningLight.transform.DOKill();
    }

    /// <summary>
    /// Zeroing the countdown makes the next sweep start on the first started frame.
    /// </summary>
    public void Reset()
    {
        _remainedToNext = 0f;
        if (_imgShiningLight == null) return;
        _imgShiningLight.transform.DOKill();
        _imgShiningLight.transform.localPosition = _shiningLightFrom;
    }
}
