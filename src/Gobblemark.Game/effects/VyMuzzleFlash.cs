using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A burst of light at the muzzle on every shot: the flash swells and vanishes in a few
/// hundredths of a second. It plays on every shot, so it animates itself rather than start a tween.
/// </summary>
public class VyMuzzleFlash : Behaviour
{
    public MeshRenderer _flash = null!;
    public float _duration = 0.05f;
    Vector3 _size = Vector3.One;
    VyThereAndBack _burst;

    protected override void Awake()
    {
        if (_flash == null) return;
        _size = _flash.transform.localScale;
        _flash.enabled = false;
    }

    public void Flash()
    {
        if (_flash == null) return;
        _burst.Start();
        _flash.enabled = true;
        _Apply(0f);
    }

    protected override void Update()
    {
        if (!_burst.IsRunning) return;
        _Apply(_burst.Advance(Time.deltaTime, _duration));
        if (!_burst.IsRunning) _flash.enabled = false;
    }

    protected override void OnDisable()
    {
        _burst.Stop();
        if (_flash != null) _flash.enabled = false;
    }

    void _Apply(float share) => _flash.transform.localScale = _size * (0.5f + share);
}
