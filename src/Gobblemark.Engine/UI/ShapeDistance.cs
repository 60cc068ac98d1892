namespace Gobblemark.Engine;

/// <summary>
/// Signed distance shapes for painting sprites: each gives, for a point in pixels, the distance to
/// the shape's edge, negative inside. Combining them keeps edges smooth at any size.
/// </summary>
public static class ShapeDistance
{
    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    /// <summary>A box of the given half size with rounded corners.</summary>
    public static Func<Vector2, float> Box(Vector2 centre, Vector2 halfSize, float cornerRadius = 0f) => p =>
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
    };

    /// <summary>A segment from a to b thickened by the radius (round ends).</summary>
    public static Func<Vector2, float> Capsule(Vector2 a, Vector2 b, float radius) => p =>
    {
        var pa = p - a;
        var ba = b - a;
        float t = ba == Vector2.Zero ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / ba.LengthSquared(), 0f, 1f);
        return (pa - ba * t).Length() - radius;
    };

    /// <summary>Any simple polygon (convex or not), corners in order.</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] corners)
    {
        var v = (Vector2[])corners.Clone();
        return p =>
        {
            float d = Vector2.DistanceSquared(p, v[0]);
            float sign = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if (c1 && c2 && c3 || !c1 && !c2 && !c3) sign = -sign;
            }
            return sign * MathF.Sqrt(d);
        };
    }

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes)
    {
        var parts = (Func<Vector2, float>[])shapes.Clone();
        return p =>
        {
            float d = float.MaxValue;
            foreach (var s in parts) d = MathF.Min(d, s(p));
            return d;
        };
    }

    /// <summary>The first shape with the second cut out of it.</summary>
    public static Func<Vector2, float> Subtract(Func<Vector2, float> shape, Func<Vector2, float> cut) => p => MathF.Max(shape(p), -cut(p));

    /// <summary>The shape grown outwards by the amount (shrunk for a negative amount); corners round off.</summary>
    public static Func<Vector2, float> Grow(Func<Vector2, float> shape, float amount) => p => shape(p) - amount;

    /// <summary>A band of the given width centred on the shape's edge.</summary>
    public static Func<Vector2, float> Ring(Func<Vector2, float> shape, float width) => p => MathF.Abs(shape(p)) - width / 2;

    /// <summary>The shape turned counter-clockwise by the angle (radians) about a centre.</summary>
    public static Func<Vector2, float> Rotate(Func<Vector2, float> shape, Vector2 centre, float angle)
    {
        float c = MathF.Cos(-angle), s = MathF.Sin(-angle);
        return p =>
        {
            var d = p - centre;
            return shape(centre + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c));
        };
    }
}
