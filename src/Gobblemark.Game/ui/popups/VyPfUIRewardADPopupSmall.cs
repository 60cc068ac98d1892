using Gobblemark.Engine;
using static Gobblemark.Game.VyRewardElement;

namespace Gobblemark.Game;

/// <summary>
/// The small reward window: a timer image that drains while it is up, artwork for the offered
/// booster, and a glide instead of a jump when it is placed at a world point.
/// </summary>
public class VyPfUIRewardADPopupSmall : VyPfUIRewardADBase
{
    const float _glideDampening = 5f;
    const float _glideSnapDistance = 0.01f;

    public Image? _sliderImage;
    public GameObject? _objRootAutoClick;
    public GameObject? _objRootSpeedUp;
    Vector3 _posTarget;
    bool _flagPosTarget;

    protected override void _MyAwake() => Duration = Define.RewardADWindowDurationPopupSmall;

    protected override void _OnShowing() => VyRewardArtwork.Show(RewardMainType, _objRootAutoClick, _objRootSpeedUp);

    protected override void _UpdateProgress(float progress)
    {
        if (_sliderImage != null) _sliderImage.fillAmount = 1f - progress;
    }

    public override void SetPositionInWorld(Vector3 posInWorld)
    {
        if (_pivot == null) return;
        _posTarget = _RaisedCanvasPointOf(_pivot, posInWorld);
        _flagPosTarget = true;
    }

    protected override void _MyUpdate()
    {
        if (!_flagPosTarget || _pivot == null) return;
        float factor = MyHelper.DampenFactor(_glideDampening, Time.deltaTime);
        var t = _pivot.transform;
        var p = t.localPosition + (_posTarget - t.localPosition) * factor;
        if (Vector3.Distance(p, _posTarget) <= _glideSnapDistance)
        {
            p = _posTarget;
            _flagPosTarget = false;
        }
        t.localPosition = p;
    }
}
