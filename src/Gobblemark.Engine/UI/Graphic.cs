namespace Gobblemark.Engine;

/// <summary>
/// Something drawn on a canvas: a colour, whether it takes pointer hits, and the tint that buttons
/// lay over it to show their state. Drawn colour = <see cref="color"/> × <see cref="tint"/> × the
/// alpha of the canvas groups above it.
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    RectTransform? _rect;

    public Color color { get; set; } = Color.white;

    /// <summary>Whether the event system can hit it (an invisible graphic still blocks when this is set).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The state colour of a button or slider driving this graphic; white otherwise.</summary>
    public Color tint { get; internal set; } = Color.white;

    public RectTransform rectTransform => _rect ??= RectTransform.Of(gameObject);

    /// <summary>The root canvas this graphic is drawn on, or null when it is not under one.</summary>
    public Canvas? canvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = transform; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null) found = c;
            }
            return found;
        }
    }

    internal override void OnAttached() => _rect = RectTransform.Of(gameObject);
}
