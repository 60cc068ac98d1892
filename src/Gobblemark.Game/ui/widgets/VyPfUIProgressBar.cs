/*
 * Draws a value from 0 to 1 by resizing and shifting a gauge inside a bar, horizontally or
 * vertically. _SetUp checks the parts, measures the bar and caches its rectangles; Value, the
 * position queries and SetRecordValue go through it, so they work before Awake too. _DrawGauge
 * serves both the main gauge and the record gauges, and GetLocalPositionOfGuage gives the point
 * where a gauge of a given value ends. Record slots are revealed by SetRecordSlotCount and placed
 * by SetRecordValue.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A progress bar whose gauge grows from the left edge (or the bottom) with its value, with an
/// optional caption and optional record markers that show earlier values along the bar.
/// </summary>
public class VyPfUIProgressBar : Behaviour
{
    public Image _imgBackgroundOutline;
    public Image _imgBackgroundInside;
    public Image _imgGuage;
    public Image[] _imgRecordGuage = Array.Empty<Image>();
    public Image[] _imgRecordIndicator = Array.Empty<Image>();
    public Text _textCustom;
    public bool _showCustomText;
    public BarType _barType = BarType.Horizontal;
    float _value;
    Vector2 _progressBarSize;
    RectTransform _rectTBackgroundOutline;
    RectTransform _rectTBackgroundInside;
    RectTransform _rectTGuage;
    RectTransform _rTransfom;
    float _alphaValue = 1f;
    public bool _fitGuageToInside;
    public bool _showRecordGuage;
    bool _awakeCalled;

    public BarType barType => _barType;

    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0f, 1f);
            // The value is kept even if set-up fails; a later successful set-up draws it.
            if (_SetUp()) _DrawGauge(_rectTGuage, _value);
        }
    }

    public bool ShowCustomText
    {
        get => _showCustomText;
        set
        {
            _showCustomText = value;
            if (_textCustom != null) _textCustom.gameObject.SetActive(value);
        }
    }

    protected override void Awake() => _SetUp();

    /// <summary>Done once, on waking or on the first position query, whichever comes first.</summary>
    bool _SetUp()
    {
        // The flag is set only near the end, so a failed attempt is tried again on the next call.
        if (_awakeCalled) return true;
        if (_imgBackgroundOutline == null || _imgBackgroundInside == null || _imgGuage == null || _textCustom == null) return false;
        // One index addresses a record's gauge and its indicator, so both arrays need the same
        // length. Two empty arrays pass.
        if (_imgRecordGuage == null || _imgRecordIndicator == null || _imgRecordGuage.Length != _imgRecordIndicator.Length) return false;
        for (int i = 0; i < _imgRecordGuage.Length; i++)
        {
            if (_imgRecordGuage[i] == null || _imgRecordIndicator[i] == null) return false;
            _imgRecordGuage[i].gameObject.SetActive(false);
            _imgRecordIndicator[i].gameObject.SetActive(false);
        }
        _rTransfom = RectTransform.Of(gameObject);
        _rectTBackgroundOutline = _imgBackgroundOutline.rectTransform;
        _rectTBackgroundInside = _imgBackgroundInside.rectTransform;
        _rectTGuage = _imgGuage.rectTransform;
        // Measured once; a later resize of the object does not change the gauge's full length.
        _progressBarSize = _rTransfom.size;
        _rectTBackgroundOutline.sizeDelta = _progressBarSize;
        _DrawGauge(_rectTGuage, _value);
        _awakeCalled = true;
        ShowCustomText = _showCustomText;
        return true;
    }

    Vector2 _GaugeSize() => _fitGuageToInside ? _progressBarSize + _rectTBackgroundInside.size : _progressBarSize;

    void _DrawGauge(RectTransform gauge, float value)
    {
        var size = _GaugeSize();
        if (_barType == BarType.Horizontal)
        {
            gauge.sizeDelta = new Vector2(size.X * value, size.Y);
            // Moves the centre back by half the missing length, which pins the left edge. With a
            // width of 200 and a value of 0.25, the gauge is 50 wide, centred at -75, and spans
            // -100 to -50.
            gauge.transform.localPosition = new Vector3((1f - value) * size.X * -0.5f, 0f, 0f);
            return;
        }
        gauge.sizeDelta = new Vector2(size.X, size.Y * value);
        gauge.transform.localPosition = new Vector3(0f, (1f - value) * size.Y * -0.5f, 0f);
    }

    public void SetCustomText(string text)
    {
        if (_textCustom != null) _textCustom.text = text;
    }

    public void SetPosition(Vector3 localPosition) => transform.localPosition = localPosition;

    public void ShowProgressBar(bool bShow) => gameObject.SetActive(bShow);

    /// <summary>
    /// Gives the gauge's growing end, measured from the bar's centre: a width of 200 and 0.25 give
    /// -50. The value is not clamped, so 1.5 gives 200, beyond the bar's end at 100. If set-up
    /// fails the answer is zero, the same as for 0.5.
    /// </summary>
    public Vector3 GetLocalPositionOfGuage(float val)
    {
        if (!_SetUp()) return Vector3.Zero;
        var size = _GaugeSize();
        return _barType == BarType.Horizontal
            ? new Vector3(size.X * val - size.X / 2f, 0f, 0f)
            : new Vector3(0f, size.Y * val - size.Y / 2f, 0f);
    }

    public Vector3 GetLocalPositionOfGuageTop() => GetLocalPositionOfGuage(_value);

    /// <summary>
    /// Call this after set-up, which hides the record images. A count above either array's length
    /// changes nothing, and a smaller count than before hides none of those already shown.
    /// </summary>
    public void SetRecordSlotCount(int n)
    {
        if (_imgRecordGuage == null || _imgRecordIndicator == null || _imgRecordGuage.Length < n || _imgRecordIndicator.Length < n) return;
        for (int i = 0; i < n; i++)
        {
            _imgRecordIndicator[i].gameObject.SetActive(true);
            if (_showRecordGuage) _imgRecordGuage[i].gameObject.SetActive(true);
        }
    }

    public void SetRecordValue(int record, float val)
    {
        // An index out of range is ignored, as is a call while set-up cannot finish.
        if (record < 0 || _imgRecordGuage == null || record >= _imgRecordGuage.Length || !_SetUp()) return;
        _DrawGauge(_imgRecordGuage[record].rectTransform, val);
        var end = GetLocalPositionOfGuage(val);
        var indicator = _imgRecordIndicator[record].transform;
        var at = indicator.localPosition;
        // Moves the indicator only along the bar, keeping its offset across it.
        indicator.localPosition = _barType == BarType.Horizontal ? new Vector3(end.X, at.Y, at.Z) : new Vector3(at.X, end.Y, at.Z);
    }

    public void SetAlphaValue(float a)
    {
        // The stored alpha starts at 1, so a first call with 1 leaves the graphics' own alphas
        // untouched.
        if (a == _alphaValue) return;
        _alphaValue = a;
        foreach (var g in _AlphaTargets())
            if (g != null) g.color = g.color.WithAlpha(a);
    }

    /// <summary>
    /// May yield null entries, which the caller skips; this lets alpha be set without set-up.
    /// </summary>
    IEnumerable<Graphic> _AlphaTargets()
    {
        yield return _imgBackgroundOutline;
        yield return _imgBackgroundInside;
        yield return _imgGuage;
        yield return _textCustom;
        foreach (var g in _imgRecordGuage ?? Array.Empty<Image>()) yield return g;
        foreach (var g in _imgRecordIndicator ?? Array.Empty<Image>()) yield return g;
    }
}
