using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// What the world and the canvas toasts share: a pooled text with a size, a message and a colour
/// that are reset when it is taken from the pool; it stays hidden through its delay, plays its own
/// rise and fade, and gives itself back a little after its showing time.
/// </summary>
public abstract class VyToastEffectBase : Behaviour, IObjectPool
{
    public const float DefaultFontSize = 128f;
    const float _defaultShowingTime = 2.5f;
    const float _returnMargin = 0.1f;

    float _fontSize = DefaultFontSize;
    string _message = "";
    Color _textColor = Color.white;
    public float TextShowingTime = _defaultShowingTime;

    /// <summary>Negative sizes are ignored.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (value < 0f) return;
            _fontSize = value;
            ApplyFontSize(value);
        }
    }

    public string Message
    {
        get => _message;
        set
        {
            _message = value ?? "";
            ApplyMessage(_message);
        }
    }

    public Color TextColor
    {
        get => _textColor;
        set
        {
            _textColor = value;
            ApplyColor(value);
        }
    }

    public virtual void ObjectPopuped()
    {
        StopEffect();
        FontSize = DefaultFontSize;
        TextColor = Color.white;
        Message = "";
        TextShowingTime = _defaultShowingTime;
        ResetPlacement();
    }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    public void StartEffect(float delay) => StartCoroutine(_CoroutineShow(delay));

    /// <summary>Stops the rise and the fade where they are.</summary>
    public abstract void StopEffect();

    IEnumerator _CoroutineShow(float delay)
    {
        float showing = TextShowingTime;
        StopEffect();
        if (delay > 0f)
        {
            SetAlpha(0f);
            yield return new WaitForSeconds(delay);
        }
        PlayShow(showing, delay);
        yield return VyEffectRoutines.CoroutineGiveBackAfter(showing + _returnMargin, GiveBack);
    }

    protected abstract void ApplyFontSize(float size);
    protected abstract void ApplyMessage(string message);
    protected abstract void ApplyColor(Color color);
    protected abstract void SetAlpha(float alpha);

    /// <summary>Puts the text back where a fresh toast starts; the last step of taking it from the pool.</summary>
    protected abstract void ResetPlacement();

    /// <summary>Starts the tweens of one showing of <paramref name="showing"/> seconds.</summary>
    protected abstract void PlayShow(float showing, float delay);

    protected abstract void GiveBack();
}
