using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A spinner that turns in fixed steps rather than smoothly, at most one step a frame, so at low
/// frame rates it turns more slowly than its speed.
/// </summary>
public class VyPfUIPendingCircle : Behaviour
{
    public RectTransform? _pivot;
    public Image? _imagePending;
    public bool _autoStart = true;
    public float _rotationSpeed = 360f;
    public float _rotationUnitAngle = 30f;
    bool _started;
    float _currentRotatedAngle;

    protected override void Start()
    {
        if (_autoStart) _started = true;
    }

    protected override void Update()
    {
        if (!_started || _pivot == null || !_pivot.gameObject.activeSelf || _imagePending == null) return;
        _currentRotatedAngle += _rotationSpeed * Time.deltaTime;
        if (MathF.Abs(_currentRotatedAngle) < _rotationUnitAngle) return;
        float step = _currentRotatedAngle >= 0f ? _rotationUnitAngle : -_rotationUnitAngle;
        _currentRotatedAngle -= step;
        var t = _imagePending.transform;
        var e = t.localEulerAngles;
        t.localEulerAngles = e with { Z = e.Z + step };
    }

    public void StartPending() => _started = true;

    public void StopPending() => _started = false;

    public void ShowPendingCircle(bool bShow) => _pivot?.gameObject.SetActive(bShow);

    /// <summary>Unlike the reward windows, the spinner stands right on the point and keeps its depth.</summary>
    public void SetPositionInWorld(Vector3 posInWorld)
    {
        if (_pivot != null) _pivot.transform.localPosition = MyHelper.WorldToUGUIPoint(posInWorld, _pivot.gameObject);
    }

    public void SetPositionInScreen(Vector3 posInScreen)
    {
        if (_pivot == null) return;
        var p = MyHelper.ScreenToUGUIPoint(posInScreen, _pivot.gameObject);
        _pivot.transform.localPosition = new Vector3(p.X, p.Y, 0f);
    }

    public void SetPositionInUGUI(Vector3 posInUGUI)
    {
        if (_pivot != null) _pivot.transform.localPosition = new Vector3(posInUGUI.X, posInUGUI.Y, 0f);
    }
}
