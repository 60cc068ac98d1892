namespace Gobblemark.Engine;

/// <summary>
/// A screen-space canvas. A root canvas (one with no canvas above it) covers the whole screen: its
/// rectangle is the reference resolution scaled with the screen size, matching the width, the
/// height or a blend of both, and its world corners are the screen's corners in pixels. Root
/// canvases draw and take hits in <see cref="sortingOrder"/>, the higher on top; on equal orders the
/// one enabled later is on top. A canvas below another canvas is an ordinary element of it.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The layer of interface objects; new canvas elements are put on it.</summary>
    public const int UILayer = 5;

    static List<Canvas> Enabled => EngineRun.Current.Canvases;

    long _enableOrder;
    RectTransform? _rect;
    (Vector2 screen, Vector2 reference, float match, Transform? parent) _fittedFor;

    public int sortingOrder;

    /// <summary>The canvas size, in canvas units, of a screen of that size in pixels.</summary>
    public Vector2 referenceResolution = new(1080, 1920);

    /// <summary>0 scales with the screen width, 1 with its height, values between blend the two.</summary>
    public float matchWidthOrHeight;

    /// <summary>Screen pixels per canvas unit, as of the last refresh.</summary>
    public float scaleFactor { get; private set; } = 1f;

    public RectTransform rectTransform => _rect ??= RectTransform.Of(gameObject);

    public bool isRootCanvas
    {
        get
        {
            var parent = transform.parent;
            return parent == null || parent.gameObject.GetComponentInParent<Canvas>() == null;
        }
    }

    internal override void OnAttached() => _rect = RectTransform.Of(gameObject);

    protected internal override void OnEnable()
    {
        _enableOrder = ++EngineRun.Current.CanvasEnables;
        Enabled.Add(this);
        Refresh();
    }

    protected internal override void OnDisable() => Enabled.Remove(this);

    /// <summary>Follows screen resizes, so that transforms below are right even when nothing draws or hit-tests.</summary>
    protected internal override void LateUpdate() => Refresh();

    /// <summary>The enabled root canvases in drawing order, bottom first.</summary>
    public static void GetRootCanvases(List<Canvas> into)
    {
        into.Clear();
        foreach (var c in Enabled)
            if (Alive(c) && c.isActiveAndEnabled && c.isRootCanvas) into.Add(c);
        into.Sort(static (x, y) => x.sortingOrder != y.sortingOrder
            ? x.sortingOrder.CompareTo(y.sortingOrder)
            : x._enableOrder.CompareTo(y._enableOrder));
    }

    /// <summary>Scale with the screen: x and y of the canvas are the screen's divided by the same factor.</summary>
    public static float ScaleFor(Vector2 screenSize, Vector2 reference, float match)
    {
        if (reference.X <= 0 || reference.Y <= 0) return 1f;
        float logWidth = MathF.Log2(screenSize.X / reference.X);
        float logHeight = MathF.Log2(screenSize.Y / reference.Y);
        float t = Math.Clamp(match, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * t);
    }

    /// <summary>Fits a root canvas to the current screen; cheap when nothing has changed since the last fit.</summary>
    internal void Refresh()
    {
        var screen = new Vector2(Screen.width, Screen.height);
        var inputs = (screen, referenceResolution, matchWidthOrHeight, transform.parent);
        if (inputs == _fittedFor || !isRootCanvas) return;
        _fittedFor = inputs;
        scaleFactor = ScaleFor(screen, referenceResolution, matchWidthOrHeight);
        var t = transform;
        var centre = new Vector3(screen / 2, 0);
        if (t.position != centre) t.position = centre;
        if (t.rotation != Quaternion.Identity) t.rotation = Quaternion.Identity;
        var parentScale = t.parent?.lossyScale ?? Vector3.One;
        var scale = new Vector3(scaleFactor / parentScale.X, scaleFactor / parentScale.Y, 1f / parentScale.Z);
        if (t.localScale != scale) t.localScale = scale;
        rectTransform.SetRootLayout(screen / scaleFactor);
    }
}
