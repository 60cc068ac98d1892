/*
 * Builds pictures from ShapeDistance shapes filled in order on a SpriteCanvas, later fills
 * covering earlier ones. Each public method passes a paint callback to SpriteCanvas.PaintedLater,
 * directly or through Icon, and returns a new Sprite, so a caller that wants to share a picture
 * must keep the sprite. Callbacks can run on a worker thread through Sprite.PaintInBackground, so
 * they should touch only their canvas and captured values. Where U is used, it scales points and
 * half sizes from fractions of the picture, while radii and growth amounts are multiplied by the
 * size separately.
 */
namespace Gobblemark.Engine;

/// <summary>
/// The game's interface pictures, painted in code. Shapes and icons are white (or white with a dark
/// rim) so that an image's colour tints them; the coin carries its own gold. Each is painted when
/// its picture is first needed, so building a screen paints nothing.
/// </summary>
public static class SpritePainter
{
    static readonly Color Rim = new(0.13f, 0.13f, 0.2f);
    /// <summary>
    /// A neutral grey, so that under a tint the lip becomes a darker tone of the face's colour.
    /// </summary>
    static readonly Color LipShade = new(0.68f, 0.68f, 0.68f);

    public static Sprite Circle(int diameter = 64)
    {
        // The radius stops one pixel short of the border to leave room for the soft edge: diameter
        // 64 gives radius 31 around 32.
        return SpriteCanvas.PaintedLater(diameter, diameter,
            c => c.Fill(ShapeDistance.Circle(new Vector2(diameter / 2f), diameter / 2f - 1f), Color.white), default, "circle");
    }

    /// <summary>
    /// A nine-slice rounded box. With a shade height, the bottom of the box is a darker lip under the
    /// face, the raised look of a pressable button.
    /// </summary>
    public static Sprite RoundedRect(int radius = 16, int shade = 0)
    {
        radius = Math.Max(1, radius);
        shade = Math.Max(0, shade);
        // The two extra pixels hold the one-pixel margin and keep the whole curve inside the
        // unstretched corner. Radius 16 with shade 6 gives edge 18 and a 40 by 46 picture; borders
        // of 18 + 18 across and 24 + 18 up leave 4 by 4 pixels to stretch.
        int edge = radius + 2;
        int w = edge * 2 + 4, h = edge * 2 + 4 + shade;
        return SpriteCanvas.PaintedLater(w, h, c =>
        {
            var full = ShapeDistance.Box(new Vector2(w / 2f, h / 2f), new Vector2(w / 2f - 1, h / 2f - 1), radius);
            if (shade > 0)
            {
                c.Fill(full, LipShade);
                float faceHeight = h - shade;
                // The face shares its top with the full box but starts higher by the shade: at
                // height 46 and shade 6 the box spans 1..45 and the face 7..45, leaving six pixels
                // of lip.
                c.Fill(ShapeDistance.Box(new Vector2(w / 2f, shade + faceHeight / 2f), new Vector2(w / 2f - 1, faceHeight / 2f - 1), radius), Color.white);
            }
            else c.Fill(full, Color.white);
        }, new Vector4(edge, edge + shade, edge, edge), "rounded");
    }

    public static Sprite Coin(int size = 96)
    {
        return SpriteCanvas.PaintedLater(size, size, c =>
        {
            float s = size;
            var centre = new Vector2(s / 2);
            c.Fill(ShapeDistance.Circle(centre, s * 0.48f), new Color(0.78f, 0.47f, 0.06f));
            c.Fill(ShapeDistance.Circle(centre, s * 0.41f), new Color(1f, 0.78f, 0.16f));
            // The band covers radii from 0.3125 to 0.3475 of the size, inside the 0.41 face.
            c.Fill(ShapeDistance.Ring(ShapeDistance.Circle(centre, s * 0.33f), s * 0.035f), new Color(0.9f, 0.62f, 0.1f));
            c.Fill(ShapeDistance.Polygon(StarCorners(centre, s * 0.22f, s * 0.095f)), new Color(1f, 0.94f, 0.55f));
            c.Fill(ShapeDistance.Capsule(new Vector2(s * 0.27f, s * 0.6f), new Vector2(s * 0.36f, s * 0.73f), s * 0.03f), new Color(1, 1, 1, 0.7f));
        }, default, "coin");
    }

    /// <summary>A hand with the index finger pointing up, the tap hint.</summary>
    public static Sprite Hand(int size = 128)
    {
        float s = size;
        Vector2 U(float x, float y) => new(x * s, y * s);
        // The shapes are composed at the call, which is cheap; only evaluating them for each pixel
        // waits for the callback.
        var hand = ShapeDistance.Union(
            ShapeDistance.Capsule(U(0.42f, 0.48f), U(0.42f, 0.86f), s * 0.085f),
            ShapeDistance.Box(U(0.53f, 0.34f), U(0.21f, 0.17f), s * 0.1f),
            ShapeDistance.Capsule(U(0.57f, 0.44f), U(0.57f, 0.5f), s * 0.08f),
            ShapeDistance.Capsule(U(0.69f, 0.42f), U(0.69f, 0.47f), s * 0.075f),
            ShapeDistance.Capsule(U(0.79f, 0.37f), U(0.79f, 0.43f), s * 0.065f),
            ShapeDistance.Capsule(U(0.31f, 0.3f), U(0.2f, 0.48f), s * 0.075f));
        var cuff = ShapeDistance.Box(U(0.54f, 0.1f), U(0.18f, 0.07f), s * 0.03f);
        float rim = s * 0.035f;
        return SpriteCanvas.PaintedLater(size, size, c =>
        {
            // Growing the union gives one outline round hand and cuff together. It must be filled
            // first: the next fills cover its inside and leave a band of about 4.5 pixels at size
            // 128.
            c.Fill(ShapeDistance.Grow(ShapeDistance.Union(hand, cuff), rim), Rim);
            c.Fill(cuff, new Color(0.75f, 0.82f, 0.95f));
            c.Fill(hand, Color.white);
        }, default, "hand");
    }

    /// <summary>A bold arrow with a dark rim pointing down, for hints; turn the image for other directions.</summary>
    public static Sprite Arrow(int size = 128)
    {
        float s = size;
        Vector2 U(float x, float y) => new(x * s, y * s);
        // The shaft reaches down to 0.44, past the head's upper side at 0.5, so the two join
        // without a gap. Growth and rim take the tip from 0.12 to 0.05, still inside the picture.
        var arrow = ShapeDistance.Union(
            ShapeDistance.Box(U(0.5f, 0.68f), U(0.13f, 0.24f), s * 0.03f),
            ShapeDistance.Grow(ShapeDistance.Polygon(U(0.17f, 0.5f), U(0.5f, 0.12f), U(0.83f, 0.5f)), s * 0.03f));
        return SpriteCanvas.PaintedLater(size, size, c =>
        {
            c.Fill(ShapeDistance.Grow(arrow, s * 0.04f), Rim);
            c.Fill(arrow, Color.white);
        }, default, "arrow");
    }

    /// <summary>
    /// The second argument of Box is a half size, so 0.34 makes each bar run from 0.16 to 0.84.
    /// </summary>
    public static Sprite Plus(int size = 96) => Icon(size, "plus", U => ShapeDistance.Union(
        ShapeDistance.Box(U(0.5f, 0.5f), U(0.1f, 0.34f), size * 0.05f),
        ShapeDistance.Box(U(0.5f, 0.5f), U(0.34f, 0.1f), size * 0.05f)));

    public static Sprite UpArrow(int size = 96) => Icon(size, "up-arrow", U => ShapeDistance.Union(
        ShapeDistance.Grow(ShapeDistance.Polygon(U(0.17f, 0.5f), U(0.83f, 0.5f), U(0.5f, 0.86f)), size * 0.03f),
        ShapeDistance.Box(U(0.5f, 0.3f), U(0.13f, 0.22f), size * 0.03f)));

    /// <summary>Two strands joining into one arrow.</summary>
    public static Sprite Merge(int size = 96) => Icon(size, "merge", U => ShapeDistance.Union(
        ShapeDistance.Capsule(U(0.22f, 0.14f), U(0.5f, 0.46f), size * 0.085f),
        ShapeDistance.Capsule(U(0.78f, 0.14f), U(0.5f, 0.46f), size * 0.085f),
        ShapeDistance.Capsule(U(0.5f, 0.46f), U(0.5f, 0.62f), size * 0.085f),
        ShapeDistance.Grow(ShapeDistance.Polygon(U(0.28f, 0.6f), U(0.72f, 0.6f), U(0.5f, 0.88f)), size * 0.02f)));

    /// <summary>
    /// The corners follow the outline in order; swapping two would make its sides cross.
    /// </summary>
    public static Sprite Lightning(int size = 96) => Icon(size, "lightning", U => ShapeDistance.Grow(ShapeDistance.Polygon(
        U(0.55f, 0.94f), U(0.24f, 0.45f), U(0.47f, 0.45f), U(0.37f, 0.06f), U(0.77f, 0.57f), U(0.54f, 0.57f), U(0.74f, 0.94f)), size * 0.015f));

    /// <summary>
    /// Growing rounds the corners and moves the left side from 0.32 to 0.27 and the tip from 0.8 to
    /// 0.85.
    /// </summary>
    public static Sprite Play(int size = 96) => Icon(size, "play", U =>
        ShapeDistance.Grow(ShapeDistance.Polygon(U(0.32f, 0.22f), U(0.8f, 0.5f), U(0.32f, 0.78f)), size * 0.05f));

    public static Sprite Gear(int size = 96) => Icon(size, "gear", U =>
    {
        var centre = U(0.5f, 0.5f);
        var parts = new List<Func<Vector2, float>> { ShapeDistance.Circle(centre, size * 0.3f) };
        // Each pass turns the top tooth by another 45 degrees about the centre. The tooth spans
        // radii 0.23 to 0.43, so it is rooted in the 0.3 disc and sticks out by 0.13.
        for (int k = 0; k < 8; k++)
            parts.Add(ShapeDistance.Rotate(ShapeDistance.Box(U(0.5f, 0.83f), U(0.075f, 0.1f), size * 0.02f), centre, k * MathF.PI / 4));
        return ShapeDistance.Subtract(ShapeDistance.Union(parts.ToArray()), ShapeDistance.Circle(centre, size * 0.12f));
    });

    public static Sprite Close(int size = 96) => Icon(size, "close", U => ShapeDistance.Union(
        ShapeDistance.Capsule(U(0.25f, 0.25f), U(0.75f, 0.75f), size * 0.09f),
        ShapeDistance.Capsule(U(0.25f, 0.75f), U(0.75f, 0.25f), size * 0.09f)));

    /// <summary>An open book seen from the front.</summary>
    public static Sprite Book(int size = 96) => Icon(size, "book", U => ShapeDistance.Grow(ShapeDistance.Union(
        ShapeDistance.Polygon(U(0.08f, 0.24f), U(0.46f, 0.16f), U(0.46f, 0.78f), U(0.08f, 0.86f)),
        ShapeDistance.Polygon(U(0.54f, 0.16f), U(0.92f, 0.24f), U(0.92f, 0.86f), U(0.54f, 0.78f))), size * 0.025f));

    /// <summary>Two peaks under a sun: a landscape.</summary>
    public static Sprite Mountains(int size = 96) => Icon(size, "mountains", U => ShapeDistance.Grow(ShapeDistance.Union(
        ShapeDistance.Polygon(U(0.04f, 0.14f), U(0.38f, 0.74f), U(0.72f, 0.14f)),
        ShapeDistance.Polygon(U(0.4f, 0.14f), U(0.68f, 0.56f), U(0.96f, 0.14f)),
        ShapeDistance.Circle(U(0.76f, 0.8f), size * 0.11f)), size * 0.02f));

    /// <summary>A white icon: the shape is given in units of the icon's size.</summary>
    static Sprite Icon(int size, string name, Func<Func<float, float, Vector2>, Func<Vector2, float>> shape) =>
        SpriteCanvas.PaintedLater(size, size, c => c.Fill(shape((x, y) => new Vector2(x * size, y * size)), Color.white), default, name);

    static Vector2[] StarCorners(Vector2 centre, float outer, float inner)
    {
        var corners = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and goes counter-clockwise in steps of 36 degrees, outer and
            // inner corners in turn: 0 is the top point at 90 degrees, 1 a notch at 126 and 5 the
            // notch at the bottom. The count must stay even, or two outer corners would meet where
            // the outline closes.
            float angle = MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return corners;
    }
}
