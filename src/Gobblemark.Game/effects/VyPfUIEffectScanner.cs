/*
 * Slides a bar image back and forth across a border image and reports progress from 0 to 1 while
 * it runs. Start works out the two end points from the border's size and starts the sweep;
 * StartScanEffect can later rerun it over the same points. Update then moves the bar by elapsed
 * time, swaps direction at each end, and hides the bar after the last pass.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A bar that sweeps across a frame, back and forth a set number of times, turning round at each
/// end, and reports its overall progress. It sits in a screen and starts by itself.
/// </summary>
public class VyPfUIEffectScanner : Behaviour
{
    public enum MoveMethod
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>The bar starts and ends this far outside the frame's edge.</summary>
    const float _overshoot = 10f;

    public Image? _imageScanner;
    public Image? _imageBorder;
    public MoveMethod _moveMethod = MoveMethod.Vertical;
    public float _durationOneway = 0.75f;
    public int _totalOnewayTravelCount = 3;
    public Action<float>? OnScannerProgress;
    float _totalDuration;
    float _elapsedOneway;
    float _elapsedTotal;
    int _onewayCount;
    bool _forward = true;
    bool _started;
    Vector3 _start;
    Vector3 _end;

    public float TotalDuration => _totalDuration;

    /// <summary>
    /// Computed once, so later changes to the two factors do not reach the reported progress; the
    /// defaults give 0.75 * 3 = 2.25 s.
    /// </summary>
    protected override void Awake() => _totalDuration = _durationOneway * _totalOnewayTravelCount;

    protected override void Start()
    {
        if (_imageScanner == null || _imageBorder == null) return;
        var frame = _imageBorder.rectTransform;
        var centre = frame.transform.localPosition;
        float barHeight = _imageScanner.rectTransform.rect.height;
        // A vertical sweep starts above the frame and a horizontal one to its left. With a frame
        // 200 high and a bar 20 high, the bar starts 100 + 20 + 10 = 130 above the centre and ends
        // 130 below.
        var offset = _moveMethod == MoveMethod.Vertical
            ? new Vector3(0f, frame.rect.height / 2f + barHeight + _overshoot, 0f)
            : new Vector3(-(frame.rect.width / 2f + barHeight + _overshoot), 0f, 0f);
        _start = centre + offset;
        _end = centre - offset;
        StartScanEffect();
    }

    public void StartScanEffect()
    {
        _elapsedOneway = 0f;
        _elapsedTotal = 0f;
        _onewayCount = 0;
        _forward = true;
        _imageScanner?.gameObject.SetActive(true);
        _started = true;
    }

    protected override void Update()
    {
        if (!_started || _imageScanner == null) return;
        float dt = Time.deltaTime;
        _elapsedOneway += dt;
        _elapsedTotal += dt;
        // A total of zero reports 1 at once instead of dividing by zero.
        OnScannerProgress?.Invoke(_totalDuration > 0f ? Math.Clamp(_elapsedTotal / _totalDuration, 0f, 1f) : 1f);
        var (from, to) = _forward ? (_start, _end) : (_end, _start);
        var bar = _imageScanner.transform;
        bar.localPosition = from + (to - from) * Math.Clamp(_elapsedOneway / _durationOneway, 0f, 1f);
        if (_elapsedOneway < _durationOneway) return;
        _forward = !_forward;
        // Carrying the surplus into the next pass, rather than resetting to zero, keeps the passes
        // in step with the total time.
        _elapsedOneway -= _durationOneway;
        _onewayCount++;
        // Half a turn about Z makes the bar face its new direction.
        bar.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        if (_onewayCount < _totalOnewayTravelCount) return;
        _started = false;
        _imageScanner.gameObject.SetActive(false);
    }
}
