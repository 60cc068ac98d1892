using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game;

/// <summary>
/// The catalogue icon of every turret kind, painted once per process: a domed turret in its tier's
/// colours (those of the turret on the field), bigger and with more barrels the higher the tier.
/// Dark rim, so a black tint leaves a clean silhouette for tiers not reached yet.
/// </summary>
public static class TurretIcons
{
    const int Size = 128;

    static readonly Dictionary<VyTurretType, Sprite> Painted = new();

    public static Sprite Of(VyTurretType turret)
    {
        if (!IsValidTurret(turret)) return null;
        if (!Painted.TryGetValue(turret, out var sprite)) Painted[turret] = sprite = Paint(turret);
        return sprite;
    }

    /// <summary>Hands the manager the icon of each of the 21 kinds.</summary>
    public static void Assign(SpriteManager m)
    {
        m.SpriteIconMap1Turret1 = Of(VyTurretType.Map1Turret1);
        m.SpriteIconMap1Turret2 = Of(VyTurretType.Map1Turret2);
        m.SpriteIconMap1Turret3 = Of(VyTurretType.Map1Turret3);
        m.SpriteIconMap1Turret4 = Of(VyTurretType.Map1Turret4);
        m.SpriteIconMap1Turret5 = Of(VyTurretType.Map1Turret5);
        m.SpriteIconMap1Turret6 = Of(VyTurretType.Map1Turret6);
        m.SpriteIconMap1Turret7 = Of(VyTurretType.Map1Turret7);
        m.SpriteIconMap2Turret1 = Of(VyTurretType.Map2Turret1);
        m.SpriteIconMap2Turret2 = Of(VyTurretType.Map2Turret2);
        m.SpriteIconMap2Turret3 = Of(VyTurretType.Map2Turret3);
        m.SpriteIconMap2Turret4 = Of(VyTurretType.Map2Turret4);
        m.SpriteIconMap2Turret5 = Of(VyTurretType.Map2Turret5);
        m.SpriteIconMap2Turret6 = Of(VyTurretType.Map2Turret6);
        m.SpriteIconMap2Turret7 = Of(VyTurretType.Map2Turret7);
        m.SpriteIconMap3Turret1 = Of(VyTurretType.Map3Turret1);
        m.SpriteIconMap3Turret2 = Of(VyTurretType.Map3Turret2);
        m.SpriteIconMap3Turret3 = Of(VyTurretType.Map3Turret3);
        m.SpriteIconMap3Turret4 = Of(VyTurretType.Map3Turret4);
        m.SpriteIconMap3Turret5 = Of(VyTurretType.Map3Turret5);
        m.SpriteIconMap3Turret6 = Of(VyTurretType.Map3Turret6);
        m.SpriteIconMap3Turret7 = Of(VyTurretType.Map3Turret7);
    }

    static Sprite Paint(VyTurretType turret)
    {
        int tier = TurretPalette.TierOf(turret);
        var body = TurretPalette.BodyColorOf(turret);
        var trim = TurretPalette.TrimColorOf(turret);
        var glow = TurretPalette.GlowColorOf(turret);
        float grow = (tier - 1) / 6f;
        float s = Size;
        Vector2 U(float x, float y) => new(x * s, y * s);

        var stand = ShapeDistance.Grow(ShapeDistance.Polygon(U(0.12f, 0.1f), U(0.78f, 0.1f), U(0.66f, 0.3f), U(0.24f, 0.3f)), s * 0.03f);
        var hub = U(0.45f, 0.4f);
        var dome = ShapeDistance.Circle(hub, s * (0.2f + 0.05f * grow));
        // The barrels point up and to the right, side by side across the aim.
        var aim = Vector2.Normalize(new Vector2(1f, 0.8f));
        var across = new Vector2(-aim.Y, aim.X);
        int barrels = 1 + (tier - 1) / 3;
        float radius = s * (0.055f + 0.015f * grow);
        var barrelShapes = new Func<Vector2, float>[barrels];
        for (int i = 0; i < barrels; i++)
        {
            var shift = across * ((i - (barrels - 1) / 2f) * radius * 2.3f);
            barrelShapes[i] = ShapeDistance.Capsule(hub + shift, hub + shift + aim * s * 0.46f, radius);
        }
        var barrel = ShapeDistance.Union(barrelShapes);

        var c = new SpriteCanvas(Size, Size);
        c.Fill(ShapeDistance.Grow(ShapeDistance.Union(stand, dome, barrel), s * 0.035f), HudColors.Rim);
        c.Fill(barrel, body);
        c.Fill(stand, body);
        c.Fill(ShapeDistance.Ring(stand, s * 0.025f), trim);
        c.Fill(dome, trim);
        c.Fill(ShapeDistance.Circle(hub, s * (0.11f + 0.03f * grow)), glow);
        c.Fill(ShapeDistance.Circle(U(0.38f, 0.48f), s * 0.045f), Color.white.WithAlpha(0.75f));
        return c.ToSprite(default, "turret" + (int)turret);
    }
}
