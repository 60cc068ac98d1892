using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A pooled HUD badge that sits on a booster's button while the booster runs and shows its whole
/// seconds left. Its owner places it, starts it, writes the time every frame and destroys it when
/// the booster is over. Missing parts are skipped; the rest still works.
/// </summary>
public abstract class VyPfUIEffectBoosterBadge : Behaviour, IObjectPool
{
    public RectTransform? _pivot;
    public Text? _textRemainedTime;
    int _remainedTime;
    Vector3 _pivotOriginalPos;

    /// <summary>The label changes once per whole second; fractions never show and it never reads below 0s.</summary>
    public float RemainedTime
    {
        get => _remainedTime;
        set
        {
            int seconds = (int)value;
            if (seconds == _remainedTime) return;
            _remainedTime = Math.Max(seconds, 0);
            _WriteRemainedTime();
        }
    }

    protected override void Awake()
    {
        if (_pivot != null) _pivotOriginalPos = _pivot.transform.localPosition;
    }

    protected override void Start() => _WriteRemainedTime();

    public virtual void ObjectPopuped()
    {
        if (_pivot != null) _pivot.transform.localPosition = _pivotOriginalPos;
    }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    /// <summary>Puts the badge at a world position of the canvas: the owner passes its button's.</summary>
    public void SetPositionInUGUI(Vector3 position)
    {
        if (_pivot != null) _pivot.transform.position = position;
    }

    /// <summary>The capture mode for store videos keeps the badge off screen.</summary>
    public void StartEffect()
    {
        if (Define.DebugADVideoCaptureMode) _pivot?.gameObject.SetActive(false);
        if (!IsEffectPlaying()) _StartAnimation();
    }

    public abstract void StopEffect();

    public abstract bool IsEffectPlaying();

    protected abstract void _StartAnimation();

    void _WriteRemainedTime()
    {
        if (_textRemainedTime != null) _textRemainedTime.text = _remainedTime + "s";
    }
}
