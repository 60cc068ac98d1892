using Gobblemark.Engine;
using static Gobblemark.Game.VyRewardElement;

namespace Gobblemark.Game;

/// <summary>
/// A timed window that offers a reward for watching a rewarded video. It shows the offer, counts its
/// display time down, and reports what the player did: OK (the owner's callback starts the video),
/// cancel, or letting it run out. The component sits on an object that stays active and shows or
/// hides <see cref="_pivot"/>, so its countdown runs whether or not the window is up.
/// </summary>
public class VyPfUIRewardADBase : Behaviour
{
    /// <summary>A window placed at a world point stands this far above it, clear of what it points at.</summary>
    const float _worldPlacementRaise = 160f;

    public RectTransform? _pivot;
    public VyRewardTrigger? RewardTrigger;
    public Action<VyRewardMainType, VyRewardSubType, float>? OnButtonOK;
    public Action? OnButtonCancel;
    protected float _remainedTime;
    protected bool _started;

    public virtual VyRewardMainType RewardMainType { get; set; }

    public virtual VyRewardSubType RewardSubType { get; set; }

    public virtual float RewardValue { get; set; }

    public float Duration { get; set; }

    /// <summary>The offer starts at 0, which is no kind's "none": a freshly built window always initialises.</summary>
    protected override void Awake()
    {
        if (_pivot == null || RewardMainType == VyRewardMainType.None || RewardSubType == VyRewardSubType.None) return;
        _pivot.gameObject.SetActive(false);
        _MyAwake();
    }

    protected override void Start() => _MyStart();

    /// <summary>
    /// Waking again (the whole canvas switched off and on) stops the clock: a window that was up
    /// stays up without a timer until the player answers it.
    /// </summary>
    protected override void OnEnable()
    {
        _started = false;
        _remainedTime = Duration;
        _MyOnEanble();
    }

    protected override void OnDisable() => _MyOnDisable();

    protected override void Update()
    {
        _UpdateCountdown(Time.deltaTime);
        _MyUpdate();
    }

    protected virtual void _MyAwake() { }

    protected virtual void _MyStart() { }

    protected virtual void _MyUpdate() { }

    protected virtual void _MyOnEanble() { }

    protected virtual void _MyOnDisable() { }

    /// <summary>Runs once per showing: true after OK, false after cancel or a timeout.</summary>
    protected virtual void _OnClosing(bool bClicked) { }

    protected virtual void _OnShowing() { }

    /// <summary>0 when the window has just been shown, 1 when its time is up.</summary>
    protected virtual void _UpdateProgress(float progress) { }

    public bool IsVisible() => _pivot != null && _pivot.gameObject.activeSelf;

    /// <summary>Showing a window that is already up changes nothing, not even its timer.</summary>
    public void ShowADWindow(bool bShow)
    {
        if (_pivot == null || _pivot.gameObject.activeSelf == bShow) return;
        _started = bShow;
        if (bShow)
        {
            _remainedTime = Duration;
            _pivot.gameObject.SetActive(true);
            _OnShowing();
        }
        else
        {
            _pivot.gameObject.SetActive(false);
        }
    }

    /// <summary>Without an OK callback the window stays up and ignores the press.</summary>
    public void _OnButtonOK()
    {
        var onOK = OnButtonOK;
        if (onOK == null) return;
        ShowADWindow(false);
        onOK(RewardMainType, RewardSubType, RewardValue);
        _OnClosing(true);
    }

    public void _OnButtonCancel()
    {
        ShowADWindow(false);
        OnButtonCancel?.Invoke();
        _OnClosing(false);
    }

    public virtual void SetPositionInWorld(Vector3 posInWorld)
    {
        if (_pivot != null) _pivot.transform.localPosition = _RaisedCanvasPointOf(_pivot, posInWorld);
    }

    public virtual void SetPositionInScreen(Vector3 posInScreen)
    {
        if (_pivot == null) return;
        var p = MyHelper.ScreenToUGUIPoint(posInScreen, _pivot.gameObject);
        _pivot.transform.localPosition = new Vector3(p.X, p.Y, 0f);
    }

    public virtual void SetPositionInUGUI(Vector3 posInUGUI)
    {
        if (_pivot == null) return;
        _pivot.transform.localPosition = new Vector3(posInUGUI.X, posInUGUI.Y, 0f);
    }

    /// <summary>The canvas point above a world position where a window placed there stands.</summary>
    protected static Vector3 _RaisedCanvasPointOf(RectTransform pivot, Vector3 posInWorld)
    {
        var p = MyHelper.WorldToUGUIPoint(posInWorld, pivot.gameObject);
        return new Vector3(p.X, p.Y + _worldPlacementRaise, 0f);
    }

    /// <summary>A timeout also forgets both callbacks: whoever shows the window again sets OK first.</summary>
    void _UpdateCountdown(float dt)
    {
        if (!_started) return;
        _remainedTime -= dt;
        if (Duration > 0f) _UpdateProgress(Math.Clamp((Duration - _remainedTime) / Duration, 0f, 1f));
        if (_remainedTime > 0f) return;
        ShowADWindow(false);
        _OnClosing(false);
        OnButtonOK = null;
        OnButtonCancel = null;
        _remainedTime = 0f;
        _started = false;
    }
}
