using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game;

/// <summary>
/// The catalogue icon of every turret kind, painted once per process, the first time it is shown
/// (painting all 21 took half a second of the start, and the map list offers one map), after the
/// turret on the field: its map's head (a square cannon head, a launcher pod with its rack of tubes, a crystal with its
/// spire), its tier's colours, size, barrels and marks (stepped plinth, side plates, corner posts,
/// aerial, crown). Dark rim, so a black tint leaves a clean silhouette for tiers not reached yet.
/// </summary>
public static class TurretIcons
{
    const int Size = 128;

    static readonly Dictionary<VyTurretType, Sprite> Painted = new();

    public static Sprite? Of(VyTurretType turret) => IsValidTurret(turret) ? _IconOf(turret) : null;

    static Sprite _IconOf(VyTurretType turret)
    {
        // Runs side by side in one process (the tests) share the icons.
        lock (Painted)
        {
            if (!Painted.TryGetValue(turret, out var sprite))
                Painted[turret] = sprite = new Sprite(Size, Size, () => Paint(turret), default, "turret" + (int)turret);
            return sprite;
        }
    }

    /// <summary>Hands the manager the icon of each of the 21 kinds.</summary>
    public static void Assign(SpriteManager m)
    {
        m.SpriteIconMap1Turret1 = _IconOf(VyTurretType.Map1Turret1);
        m.SpriteIconMap1Turret2 = _IconOf(VyTurretType.Map1Turret2);
        m.SpriteIconMap1Turret3 = _IconOf(VyTurretType.Map1Turret3);
        m.SpriteIconMap1Turret4 = _IconOf(VyTurretType.Map1Turret4);
        m.SpriteIconMap1Turret5 = _IconOf(VyTurretType.Map1Turret5);
        m.SpriteIconMap1Turret6 = _IconOf(VyTurretType.Map1Turret6);
        m.SpriteIconMap1Turret7 = _IconOf(VyTurretType.Map1Turret7);
        m.SpriteIconMap2Turret1 = _IconOf(VyTurretType.Map2Turret1);
        m.SpriteIconMap2Turret2 = _IconOf(VyTurretType.Map2Turret2);
        m.SpriteIconMap2Turret3 = _IconOf(VyTurretType.Map2Turret3);
        m.SpriteIconMap2Turret4 = _IconOf(VyTurretType.Map2Turret4);
        m.SpriteIconMap2Turret5 = _IconOf(VyTurretType.Map2Turret5);
        m.SpriteIconMap2Turret6 = _IconOf(VyTurretType.Map2Turret6);
        m.SpriteIconMap2Turret7 = _IconOf(VyTurretType.Map2Turret7);
        m.SpriteIconMap3Turret1 = _IconOf(VyTurretType.Map3Turret1);
        m.SpriteIconMap3Turret2 = _IconOf(VyTurretType.Map3Turret2);
        m.SpriteIconMap3Turret3 = _IconOf(VyTurretType.Map3Turret3);
        m.SpriteIconMap3Turret4 = _IconOf(VyTurretType.Map3Turret4);
        m.SpriteIconMap3Turret5 = _IconOf(VyTurretType.Map3Turret5);
        m.SpriteIconMap3Turret6 = _IconOf(VyTurretType.Map3Turret6);
        m.SpriteIconMap3Turret7 = _IconOf(VyTurretType.Map3Turret7);
    }

    static byte[] Paint(VyTurretType turret)
    {
        int tier = TurretPalette.TierOf(turret);
        int map = TurretPalette.MapOf(turret);
        var body = TurretPalette.BodyColorOf(turret);
        var trim = TurretPalette.TrimColorOf(turret);
        var glow = TurretPalette.GlowColorOf(turret);
        // The seventh tier fills the round frame the icon is shown in (its widest barrels would spill
        // past a circle from the square's corners); the first stands at two thirds of that.
        float s = Size * 0.84f * (0.66f + 0.34f * (tier - 1) / 6f);
        var foot = new Vector2(Size * 0.47f, Size * 0.08f);
        Vector2 U(float x, float y) => foot + new Vector2((x - 0.47f) * s, (y - 0.08f) * s);

        // Painted in the order added; the rim goes round all of them together.
        var fills = new List<(Func<Vector2, float> shape, Color color)>();
        void Add(Func<Vector2, float> shape, Color color) => fills.Add((shape, color));

        // The plinth, stepped from the third tier, with corner posts from the fifth.
        Add(ShapeDistance.Box(U(0.47f, 0.14f), new Vector2(0.34f, 0.06f) * s, s * 0.02f), TurretPalette.Stone);
        float top = 0.2f;
        if (tier >= 3)
        {
            Add(ShapeDistance.Box(U(0.47f, 0.24f), new Vector2(0.25f, 0.04f) * s, s * 0.015f), body);
            top = 0.28f;
        }
        if (tier >= 5)
            foreach (var x in new[] { 0.16f, 0.78f })
            {
                float post = 0.1f + 0.04f * (tier - 5);
                Add(ShapeDistance.Box(U(x, 0.2f + post / 2f), new Vector2(0.03f, post / 2f) * s), trim);
                Add(ShapeDistance.Circle(U(x, 0.22f + post), s * 0.035f), glow);
            }

        var hub = U(0.45f, top + 0.16f);
        var aim = Vector2.Normalize(new Vector2(1f, 0.85f));
        var across = new Vector2(-aim.Y, aim.X);
        var barrels = TurretBarrels.Of(map, tier);
        float reach = s * (0.18f + 0.24f * barrels.Length);
        float radius = Math.Max(s * barrels.Thickness * 0.42f, 2.5f);

        // Barrels first, so that the head covers their roots: fanned across the aim, rows one behind the other.
        var seen = new HashSet<float>();
        foreach (var o in barrels.Offsets)
        {
            if (map == 2) break;
            float shift = map == 3 ? o.X + o.Y * 0.6f : o.X + o.Y * 0.35f;
            if (!seen.Add(MathF.Round(shift, 3))) continue;
            var from = hub + across * (shift * s * 1.1f) + new Vector2(0, o.Y * s * 0.5f);
            var tip = from + aim * reach;
            Add(ShapeDistance.Capsule(from, tip, radius), map == 3 ? trim : TurretPalette.MetalColorOf(turret));
            if (map == 3) Add(ShapeDistance.Circle(tip, radius * 1.7f), glow);
            else
            {
                Add(ShapeDistance.Capsule(tip - aim * (radius * 2.6f), tip - aim * (radius * 1.6f), radius * 1.3f), trim);
                Add(ShapeDistance.Circle(tip, radius * 0.8f), glow);
            }
        }

        switch (map)
        {
            case 2:
            {
                // A wide low pod with the rack standing on it, its tubes seen end on.
                Add(ShapeDistance.Box(hub, new Vector2(0.26f + 0.012f * tier, 0.09f) * s, s * 0.03f), body);
                var extent = barrels.Extent();
                float maxX = extent.X, maxY = extent.Y;
                float cell = 0.065f;
                float k = cell / 0.18f;
                var rack = hub + new Vector2(0.02f, 0.09f + (maxY * k + cell) * 1.0f) * s;
                Add(ShapeDistance.Box(rack, new Vector2(maxX * k + cell, maxY * k + cell) * s, s * 0.02f), new Color(0.22f, 0.22f, 0.26f));
                foreach (var o in barrels.Offsets) Add(ShapeDistance.Circle(rack + new Vector2(o.X, o.Y) * k * s, cell * 0.55f * s), trim);
                Add(ShapeDistance.Circle(rack, cell * 0.3f * s), glow);
                break;
            }
            case 3:
            {
                // A crystal on its corner under a glowing spire.
                float w = 0.14f + 0.01f * tier;
                Add(ShapeDistance.Polygon(hub + new Vector2(0, -w) * s, hub + new Vector2(w, 0) * s, hub + new Vector2(0, w) * s, hub + new Vector2(-w, 0) * s), body);
                float spire = 0.1f + 0.03f * tier;
                var b = hub + new Vector2(0, w * 0.6f) * s;
                Add(ShapeDistance.Polygon(b + new Vector2(0, 0), b + new Vector2(0.04f, spire * 0.5f) * s, b + new Vector2(0, spire) * s, b + new Vector2(-0.04f, spire * 0.5f) * s), glow);
                break;
            }
            default:
            {
                // A square armoured head with a cap and a glowing core.
                Add(ShapeDistance.Box(hub, new Vector2(0.17f + 0.01f * tier, 0.12f + 0.006f * tier) * s, s * 0.03f), body);
                Add(ShapeDistance.Box(hub + new Vector2(0, 0.13f) * s, new Vector2(0.12f, 0.025f) * s, s * 0.01f), trim);
                Add(ShapeDistance.Circle(hub + new Vector2(0, 0.02f) * s, s * (0.06f + 0.005f * tier)), glow);
                break;
            }
        }
        if (tier >= 4)
            Add(ShapeDistance.Box(hub + new Vector2(-0.24f - 0.01f * tier, 0) * s, new Vector2(0.03f, 0.1f) * s, s * 0.01f), map == 3 ? glow : trim);
        if (tier >= 6)
        {
            var foot2 = hub + new Vector2(-0.1f, 0.12f) * s;
            Add(ShapeDistance.Capsule(foot2, foot2 + new Vector2(-0.04f, 0.2f) * s, s * 0.012f), new Color(0.3f, 0.3f, 0.34f));
            Add(map == 2
                ? ShapeDistance.Box(foot2 + new Vector2(-0.04f, 0.21f) * s, new Vector2(0.07f, 0.02f) * s, s * 0.01f)
                : ShapeDistance.Circle(foot2 + new Vector2(-0.04f, 0.21f) * s, s * 0.035f), glow);
        }
        if (tier >= TiersPerMap)
            foreach (var x in new[] { -0.12f, 0f, 0.12f })
            {
                var gem = hub + new Vector2(x, 0.2f + (x == 0f ? 0.04f : 0f)) * s;
                Add(ShapeDistance.Polygon(gem + new Vector2(0, -0.04f) * s, gem + new Vector2(0.03f, 0) * s, gem + new Vector2(0, 0.05f) * s, gem + new Vector2(-0.03f, 0) * s), glow);
            }

        var c = new SpriteCanvas(Size, Size);
        c.Fill(ShapeDistance.Grow(ShapeDistance.Union(fills.ConvertAll(f => f.shape).ToArray()), Size * 0.03f), HudColors.Rim);
        foreach (var (shape, color) in fills) c.Fill(shape, color);
        c.Fill(ShapeDistance.Circle(hub + new Vector2(-0.07f, 0.06f) * s, s * 0.03f), Color.white.WithAlpha(0.7f));
        return c.ToPixels();
    }
}
