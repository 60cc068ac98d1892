using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game;

/// <summary>
/// The colours of the turret tiers. Every tier of a map has a hue of its own, and each is more
/// saturated, brighter and glows more than the one below, from a dull first tier to a blazing
/// seventh. Each map's family has its own ramp: the meadow's cannons run from slate to gold, the
/// heath's launchers are bronze-bodied with hot-coloured trim, the snowfield's emitters are pale
/// crystal with vivid cores. Bullets take the glow colour of the turret that fires them.
/// </summary>
public static class TurretPalette
{
    static readonly float[][] _hues =
    {
        new[] { 195f, 140f, 210f, 270f, 322f, 28f, 46f },
        new[] { 28f, 85f, 172f, 2f, 290f, 205f, 44f },
        new[] { 205f, 178f, 238f, 150f, 295f, 12f, 52f },
    };

    static readonly float[] _saturations = { 0.28f, 0.55f, 0.66f, 0.7f, 0.74f, 0.85f, 0.9f };
    static readonly float[] _values = { 0.55f, 0.66f, 0.76f, 0.84f, 0.91f, 0.97f, 1f };

    public static int TierOf(VyTurretType turret) => Math.Clamp((int)turret % 100, 1, TiersPerMap);

    /// <summary>1 to 3: whose family the turret belongs to.</summary>
    public static int MapOf(VyTurretType turret) => Math.Clamp((int)turret / 100 % 10, 1, _hues.Length);

    static float _Hue(VyTurretType turret) => _hues[MapOf(turret) - 1][TierOf(turret) - 1];

    public static Color BodyColorOf(VyTurretType turret)
    {
        int i = TierOf(turret) - 1;
        return MapOf(turret) switch
        {
            // Bronze plates, warmer and brighter each tier.
            2 => Color.Lerp(_Hsv(32f, 0.55f, 0.42f + 0.06f * i), _Hsv(_Hue(turret), _saturations[i], _values[i]), 0.35f),
            // Frosted, pale: the colour is in the trim and the core.
            3 => _Hsv(_Hue(turret), _saturations[i] * 0.45f, Math.Min(1f, _values[i] + 0.12f)),
            _ => _Hsv(_Hue(turret), _saturations[i], _values[i]),
        };
    }

    /// <summary>The edging of the body: lighter on the meadow and snow, the tier's own hot colour on the heath.</summary>
    public static Color TrimColorOf(VyTurretType turret)
    {
        int i = TierOf(turret) - 1;
        return MapOf(turret) switch
        {
            2 => _Hsv(_Hue(turret), Math.Min(1f, _saturations[i] + 0.15f), _values[i]),
            3 => _Hsv(_Hue(turret), _saturations[i], _values[i]),
            _ => _Hsv(_Hue(turret), _saturations[i] * 0.55f, Math.Min(1f, _values[i] + 0.15f)),
        };
    }

    /// <summary>The colour of the core, the muzzle and the bullets.</summary>
    public static Color GlowColorOf(VyTurretType turret)
    {
        int i = TierOf(turret) - 1;
        return _Hsv(_Hue(turret) + 12f, Math.Min(1f, _saturations[i] + 0.1f), 1f);
    }

    /// <summary>The stone of the plinths, the same for every turret.</summary>
    public static readonly Color Stone = new(0.52f, 0.5f, 0.47f);

    /// <summary>Gun metal, tinted a little with the body's colour.</summary>
    public static Color MetalColorOf(VyTurretType turret) => Color.Lerp(new Color(0.22f, 0.24f, 0.28f), BodyColorOf(turret), 0.45f);

    /// <summary>0.15 for the first tier up to 0.9 for the seventh.</summary>
    public static float GlowOf(VyTurretType turret) => 0.15f + 0.125f * (TierOf(turret) - 1);

    public static Material BulletMaterialOf(VyTurretType turret) =>
        ContentBlocks.Glowing("Bullet" + turret, GlowColorOf(turret), 0.5f + 0.5f * GlowOf(turret));

    public static void AssignBulletMaterials(MaterialManager materials)
    {
        materials.Map1Bullet1 = BulletMaterialOf(VyTurretType.Map1Turret1);
        materials.Map1Bullet2 = BulletMaterialOf(VyTurretType.Map1Turret2);
        materials.Map1Bullet3 = BulletMaterialOf(VyTurretType.Map1Turret3);
        materials.Map1Bullet4 = BulletMaterialOf(VyTurretType.Map1Turret4);
        materials.Map1Bullet5 = BulletMaterialOf(VyTurretType.Map1Turret5);
        materials.Map1Bullet6 = BulletMaterialOf(VyTurretType.Map1Turret6);
        materials.Map1Bullet7 = BulletMaterialOf(VyTurretType.Map1Turret7);
        materials.Map2Bullet1 = BulletMaterialOf(VyTurretType.Map2Turret1);
        materials.Map2Bullet2 = BulletMaterialOf(VyTurretType.Map2Turret2);
        materials.Map2Bullet3 = BulletMaterialOf(VyTurretType.Map2Turret3);
        materials.Map2Bullet4 = BulletMaterialOf(VyTurretType.Map2Turret4);
        materials.Map2Bullet5 = BulletMaterialOf(VyTurretType.Map2Turret5);
        materials.Map2Bullet6 = BulletMaterialOf(VyTurretType.Map2Turret6);
        materials.Map2Bullet7 = BulletMaterialOf(VyTurretType.Map2Turret7);
        materials.Map3Bullet1 = BulletMaterialOf(VyTurretType.Map3Turret1);
        materials.Map3Bullet2 = BulletMaterialOf(VyTurretType.Map3Turret2);
        materials.Map3Bullet3 = BulletMaterialOf(VyTurretType.Map3Turret3);
        materials.Map3Bullet4 = BulletMaterialOf(VyTurretType.Map3Turret4);
        materials.Map3Bullet5 = BulletMaterialOf(VyTurretType.Map3Turret5);
        materials.Map3Bullet6 = BulletMaterialOf(VyTurretType.Map3Turret6);
        materials.Map3Bullet7 = BulletMaterialOf(VyTurretType.Map3Turret7);
    }

    static Color _Hsv(float hueDegrees, float s, float v)
    {
        float h = ((hueDegrees % 360f) + 360f) % 360f / 60f;
        float c = v * s;
        float x = c * (1f - MathF.Abs(h % 2f - 1f));
        float m = v - c;
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }
}
