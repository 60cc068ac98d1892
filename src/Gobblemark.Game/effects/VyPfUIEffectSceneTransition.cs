/*
 * Covers the screen with a colour, holds it, uncovers it and returns itself to the pool, all from
 * one coroutine begun by StartEffect. The three phase lengths are read as each phase is reached,
 * so they should be set before starting. They survive a trip through the pool: a caller wanting
 * the standard timing on a reused object must call ResetDurationToDefault.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled full-screen fade: it closes to a colour, holds a moment, opens again and gives itself back.</summary>
public class VyPfUIEffectSceneTransition : Behaviour, IObjectPool
{
    const float _minimumDuration = 0.01f;
    const float _defaultDurationClose = 0.5f;
    const float _defaultDurationPause = 0.1f;
    const float _defaultDurationOpen = 0.5f;

    public Image? _imageScreen;
    public Color _colFade = new(0.5f, 0.5f, 0.5f, 1f);
    float _durationClose = _defaultDurationClose;
    float _durationPause = _defaultDurationPause;
    float _durationOpen = _defaultDurationOpen;

    public float DurationClose
    {
        get => _durationClose;
        set => _durationClose = _AtLeastMinimum(value);
    }

    public float DurationPause
    {
        get => _durationPause;
        set => _durationPause = _AtLeastMinimum(value);
    }

    public float DurationOpen
    {
        get => _durationOpen;
        set => _durationOpen = _AtLeastMinimum(value);
    }

    protected override void Awake()
    {
        // Transparent until started, whatever alpha the image was given.
        if (_imageScreen != null) _imageScreen.color = _imageScreen.color.WithAlpha(0f);
    }

    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    public void StartEffect() => StartCoroutine(_CoroutineTransition());

    public void ResetDurationToDefault()
    {
        _durationClose = _defaultDurationClose;
        _durationPause = _defaultDurationPause;
        _durationOpen = _defaultDurationOpen;
    }

    /// <summary>
    /// With the default lengths the whole run takes 0.5 + 0.1 + 0.5 = 1.1 s.
    /// </summary>
    IEnumerator _CoroutineTransition()
    {
        _imageScreen?.DOColor(_colFade, _durationClose).From(_colFade.WithAlpha(0f));
        yield return new WaitForSeconds(_durationClose);
        yield return new WaitForSeconds(_durationPause);
        if (_imageScreen != null)
        {
            // Ends any closing fade still running, which would otherwise compete with the opening
            // fade for the same colour.
            _imageScreen.DOKill();
            _imageScreen.DOColor(_colFade.WithAlpha(0f), _durationOpen);
        }
        yield return new WaitForSeconds(_durationOpen);
        Managers.Instance?.ObjectPool?.ReturnUIEffectSceneTransition(this);
    }

    /// <summary>
    /// Zero and negative lengths become 0.01 s; small positive ones pass unchanged.
    /// </summary>
    static float _AtLeastMinimum(float value) => value <= 0f ? _minimumDuration : value;
}
