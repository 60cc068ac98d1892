using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Fades its own mesh's material from one colour to another once started, and holds the second colour.</summary>
public class EffectMaterialColor : Behaviour
{
    public Color _colorFrom = Color.white;
    public Color _colorTo = Color.white;
    public AnimationCurve? _curveEase;
    public float _duration = 1f;
    Material? _material;
    float _timeElapsed;
    bool _started;

    public float duration
    {
        get => _duration;
        set => _duration = value;
    }

    protected override void Awake()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null) return;
        _material = renderer.material;
        _material.color = _colorFrom;
    }

    protected override void Update()
    {
        if (!_started) return;
        _timeElapsed += Time.deltaTime;
        var t = _timeElapsed / _duration;
        var a = _curveEase != null && _curveEase.length > 0 ? _curveEase.Evaluate(t) : Math.Clamp(t, 0f, 1f);
        var color = Color.LerpUnclamped(_colorFrom, _colorTo, Math.Clamp(a, 0f, 1f));
        if (_material != null) _material.color = color;
    }

    /// <summary>Goes on from where a stop left it.</summary>
    public void StartEffect() => _started = true;

    public void StopEffect() => _started = false;

    /// <summary>The material instance is this component's own; the renderer is left without it.</summary>
    protected override void OnDestroy() => _material = null;
}
