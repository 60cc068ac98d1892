using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A ring that widens and fades where the pointer tapped the field, so that every tap is seen to
/// land. A few rings are made once and reused, the oldest first when taps come fast.
/// </summary>
public class VyUITapRipple : Behaviour
{
    public Image[] _rings = Array.Empty<Image>();
    public float _duration = 0.35f;
    public float _startScale = 0.35f;
    public float _endScale = 1.25f;

    float[] _age = Array.Empty<float>();
    Color[] _colors = Array.Empty<Color>();

    /// <summary>The rings are handed over after the component is made, so they are taken in on first use.</summary>
    void _Prepare()
    {
        if (_age.Length == _rings.Length) return;
        _age = new float[_rings.Length];
        _colors = new Color[_rings.Length];
        for (int i = 0; i < _rings.Length; i++)
        {
            _age[i] = _duration;
            if (_rings[i] == null) continue;
            _colors[i] = _rings[i].color;
            _rings[i].enabled = false;
        }
    }

    /// <summary>Starts a ring at <paramref name="screenPosition"/> (pixels, origin at the bottom left).</summary>
    public void Show(Vector3 screenPosition)
    {
        _Prepare();
        int oldest = -1;
        for (int i = 0; i < _rings.Length; i++)
            if (_rings[i] != null && (oldest < 0 || _age[i] > _age[oldest])) oldest = i;
        if (oldest < 0) return;
        _rings[oldest].transform.position = new Vector3(screenPosition.X, screenPosition.Y, 0f);
        _rings[oldest].enabled = true;
        _age[oldest] = 0f;
        _Shape(oldest);
    }

    protected override void Update()
    {
        // Real time: a ripple answers the finger, whatever the game's clock does.
        float dt = Time.unscaledDeltaTime;
        _Prepare();
        for (int i = 0; i < _rings.Length; i++)
        {
            if (_rings[i] == null || _age[i] >= _duration) continue;
            _age[i] += dt;
            if (_age[i] >= _duration) _rings[i].enabled = false;
            else _Shape(i);
        }
    }

    /// <summary>Out-quad growth, linear fade.</summary>
    void _Shape(int i)
    {
        float t = Math.Clamp(_age[i] / _duration, 0f, 1f);
        float grow = 1f - (1f - t) * (1f - t);
        _rings[i].transform.localScale = Vector3.One * (_startScale + (_endScale - _startScale) * grow);
        _rings[i].color = _colors[i].WithAlpha(_colors[i].a * (1f - t));
    }
}
