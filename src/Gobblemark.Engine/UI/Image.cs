namespace Gobblemark.Engine;

/// <summary>
/// A sprite (or a plain colour block when there is none) drawn over the element's rectangle,
/// simple, nine-sliced or partly filled. The geometry is worked out here so that every host
/// draws the same shape.
/// </summary>
public sealed class Image : Graphic
{
    float _fillAmount = 1f;

    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The edge or direction the fill starts from; see <see cref="FillMethod"/>.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Direction of a radial fill.</summary>
    public bool fillClockwise { get; set; } = true;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Shrinks a simple or filled image to the sprite's proportions, kept at the pivot.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>A sliced image draws its sprite border at border pixels ÷ this, in canvas units.</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sets the element's size to the sprite's size in pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite != null) rectTransform.sizeDelta = sprite.size;
    }

    /// <summary>The local rectangle the image covers (smaller than the element's with preserved aspect).</summary>
    public Rect GetDrawRect()
    {
        var r = rectTransform.rect;
        if (!preserveAspect || sprite == null || type == ImageType.Sliced || r.width <= 0 || r.height <= 0) return r;
        float spriteAspect = (float)sprite.width / sprite.height;
        float w = r.width, h = r.height;
        if (w / h > spriteAspect) w = h * spriteAspect;
        else h = w / spriteAspect;
        var pivot = rectTransform.pivot;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y + (r.height - h) * pivot.Y, w, h);
    }

    /// <summary>
    /// The visible part of the draw rectangle as a fan of points in 0..1 of it (texture coordinates
    /// likewise, v upwards): the first point is the hub, the others run round the outline. Empty for an
    /// empty fill; the whole rectangle unless the image is filled.
    /// </summary>
    public void GetFillPolygon(List<Vector2> points)
    {
        points.Clear();
        if (type != ImageType.Filled || _fillAmount >= 1f)
        {
            AddQuad(points, 0, 0, 1, 1);
            return;
        }
        if (_fillAmount <= 0f) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                if (fillOrigin == 1) AddQuad(points, 1 - _fillAmount, 0, 1, 1);
                else AddQuad(points, 0, 0, _fillAmount, 1);
                break;
            case FillMethod.Vertical:
                if (fillOrigin == 1) AddQuad(points, 0, 1 - _fillAmount, 1, 1);
                else AddQuad(points, 0, 0, 1, _fillAmount);
                break;
            default:
                AddRadial(points);
                break;
        }
    }

    static void AddQuad(List<Vector2> points, float x0, float y0, float x1, float y1)
    {
        points.Add(new Vector2(x0, y0));
        points.Add(new Vector2(x1, y0));
        points.Add(new Vector2(x1, y1));
        points.Add(new Vector2(x0, y1));
    }

    void AddRadial(List<Vector2> points)
    {
        float start = (fillOrigin & 3) switch { 0 => -MathF.PI / 2, 1 => 0f, 2 => MathF.PI / 2, _ => MathF.PI };
        float sign = fillClockwise ? -1f : 1f;
        float sweep = _fillAmount * MathF.Tau;
        points.Add(new Vector2(0.5f, 0.5f));
        points.Add(EdgePoint(start));

        // The square's corners passed by the sweep, in sweep order.
        Span<float> cornerDistance = stackalloc float[4];
        for (int k = 0; k < 4; k++)
        {
            float corner = MathF.PI / 4 + k * MathF.PI / 2;
            float d = (corner - start) * sign % MathF.Tau;
            cornerDistance[k] = d < 0 ? d + MathF.Tau : d;
        }
        for (int taken = 0; taken < 4; taken++)
        {
            int next = -1;
            for (int k = 0; k < 4; k++)
                if (cornerDistance[k] >= 0 && (next < 0 || cornerDistance[k] < cornerDistance[next])) next = k;
            if (cornerDistance[next] >= sweep) break;
            points.Add(EdgePoint(start + sign * cornerDistance[next]));
            cornerDistance[next] = -1;
        }
        points.Add(EdgePoint(start + sign * sweep));
    }

    /// <summary>Where a ray from the centre at this angle leaves the unit square.</summary>
    static Vector2 EdgePoint(float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float t = 0.5f / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return new Vector2(0.5f, 0.5f) + dir * t;
    }
}
