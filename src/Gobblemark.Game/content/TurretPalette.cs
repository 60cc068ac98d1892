using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game;

/// <summary>
/// The colours of the turret tiers: each tier of a map is more saturated, brighter and glows more
/// than the one below, from a dull slate first tier to a blazing gold seventh. Maps share the ramp,
/// turned round the colour wheel. Bullets take the glow colour of the turret that fires them.
/// </summary>
public static class TurretPalette
{
    static readonly float[] _hues = { 195f, 140f, 210f, 270f, 322f, 28f, 46f };
    static readonly float[] _saturations = { 0.28f, 0.55f, 0.66f, 0.7f, 0.74f, 0.85f, 0.9f };
    static readonly float[] _values = { 0.55f, 0.66f, 0.76f, 0.84f, 0.91f, 0.97f, 1f };

    public static int TierOf(VyTurretType turret) => Math.Clamp((int)turret % 100, 1, TiersPerMap);

    static float _HueShiftOf(VyTurretType turret) => ((int)turret / 100 % 10) switch
    {
        2 => 25f,
        3 => -35f,
        _ => 0f,
    };

    public static Color BodyColorOf(VyTurretType turret)
    {
        int i = TierOf(turret) - 1;
        return _Hsv(_hues[i] + _HueShiftOf(turret), _saturations[i], _values[i]);
    }

    /// <summary>The lighter edging of the body.</summary>
    public static Color TrimColorOf(VyTurretType turret)
    {
        int i = TierOf(turret) - 1;
        return _Hsv(_hues[i] + _HueShiftOf(turret), _saturations[i] * 0.55f, Math.Min(1f, _values[i] + 0.15f));
    }

    /// <summary>The colour of the core, the muzzle and the bullets.</summary>
    public static Color GlowColorOf(VyTurretType turret)
    {
        int i = TierOf(turret) - 1;
        return _Hsv(_hues[i] + _HueShiftOf(turret) + 12f, Math.Min(1f, _saturations[i] + 0.1f), 1f);
    }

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
