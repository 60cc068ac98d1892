using Gobblemark.Engine;
using static Gobblemark.Game.ContentBlocks;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game;

/// <summary>
/// The turret of every tier, the bullet they fire and the flash of a merge. A turret stands on a
/// stone plinth; its head turns to aim and carries the barrels, which kick back and flash on every
/// shot. Each map has a family of its own: square cannon heads on the meadow, wide launcher pods
/// with racks of tubes on the heath, crystal emitters ringed with prongs on the snowfield. Each
/// tier is bigger than the one below and has more barrels, or heavier ones, and the tiers stack
/// their marks: a stepped plinth from the third, side plates from the fourth, corner posts from
/// the fifth, an aerial from the sixth, a glowing crown on the seventh.
/// </summary>
public static class TurretTemplates
{
    /// <summary>The whole turret's size: the first tier 0.62 of a spot's pad, each tier a tenth more, the seventh 1.22.</summary>
    public static float ScaleOf(int tier) => 0.62f + 0.1f * (tier - 1);

    readonly record struct Paint(Material Body, Material Trim, Material Glow, Material Metal);

    public static GameObject BuildTurret(VyTurretType turret)
    {
        int tier = TurretPalette.TierOf(turret);
        int map = TurretPalette.MapOf(turret);
        var root = new GameObject(ResourceLoader.PrefabKindOf(turret).ToString());
        root.transform.localScale = Vector3.One * ScaleOf(tier);
        var paint = new Paint(
            Matte("TurretBody", TurretPalette.BodyColorOf(turret)),
            Matte("TurretTrim", TurretPalette.TrimColorOf(turret)),
            Glowing("TurretGlow", TurretPalette.GlowColorOf(turret), TurretPalette.GlowOf(turret)),
            Matte("TurretMetal", TurretPalette.MetalColorOf(turret)));

        float top = _Plinth(root.transform, tier, paint);
        Box(root.transform, "Neck", new Vector3(0, top + 0.07f, 0), new Vector3(0.32f, 0.14f, 0.32f), paint.Metal);
        var head = Node(root.transform, "CannonHead", new Vector3(0, top + 0.3f + 0.015f * tier, 0));
        var (headSize, gunAt) = map switch
        {
            2 => _LauncherHead(head, tier, paint),
            3 => _EmitterHead(head, tier, paint),
            _ => _CannonHead(head, tier, paint),
        };
        _TierMarks(head, tier, map, headSize, paint);

        var gun = Node(head, "Gun", gunAt);
        var barrels = TurretBarrels.Of(map, tier);
        foreach (var at in barrels.Offsets) _Barrel(gun, map, tier, at, barrels, paint);
        var muzzle = Node(gun, "Muzzle", new Vector3(0, 0, barrels.Length + 0.1f));
        var flash = muzzle.gameObject.AddComponent<VyMuzzleFlash>();
        flash._flash = Box(muzzle, "Flash", Vector3.Zero, new Vector3(0.4f + 0.05f * tier, 0.4f + 0.05f * tier, 0.16f),
            Glowing("MuzzleFlash", Color.Lerp(Color.white, TurretPalette.GlowColorOf(turret), 0.45f), 1f), 45f);

        var reaction = gun.gameObject.AddComponent<VyTurretReaction>();
        reaction._duration = 0.07f;
        reaction._localPositionOffset = new Vector3(0, 0, -0.16f);
        // From the third tier on the barrels also bulge as they fire.
        reaction._useLocalScale = tier >= 3;
        reaction._localScaleOffset = new Vector3(0.16f, 0.16f, -0.08f);

        var component = root.AddComponent<VyPfTurret>();
        component._turretType = turret;
        component._pivotCannon = head;
        component._spawnPosition = muzzle;
        component._reaction = reaction;
        component._muzzleFlash = flash;
        component._burstColors = new ColorRange(TurretPalette.GlowColorOf(turret), TurretPalette.TrimColorOf(turret));
        return root;
    }

    /// <summary>The stone the turret stands on, taller and more stepped each tier; returns the height of its top.</summary>
    static float _Plinth(Transform root, int tier, Paint paint)
    {
        float h = 0.2f + 0.02f * tier;
        Box(root, "Plinth", new Vector3(0, h / 2f, 0), new Vector3(1f, h, 1f), Matte("Stone", TurretPalette.Stone));
        float top = h;
        if (tier >= 2)
        {
            Box(root, "PlinthTrim", new Vector3(0, top + 0.03f, 0), new Vector3(0.86f, 0.06f, 0.86f), paint.Trim);
            top += 0.06f;
        }
        if (tier >= 3)
        {
            Box(root, "PlinthStep", new Vector3(0, top + 0.06f, 0), new Vector3(0.7f, 0.12f, 0.7f), paint.Body);
            top += 0.12f;
        }
        if (tier >= 5)
        {
            float post = 0.2f + 0.08f * (tier - 5);
            foreach (var c in _corners)
            {
                Box(root, "Post", new Vector3(c.X * 0.42f, h + post / 2f, c.Y * 0.42f), new Vector3(0.12f, post, 0.12f), paint.Metal);
                Box(root, "PostLight", new Vector3(c.X * 0.42f, h + post + 0.05f, c.Y * 0.42f), new Vector3(0.13f, 0.13f, 0.13f), paint.Glow, 45f);
            }
        }
        return top;
    }

    static readonly Vector2[] _corners = { new(-1, -1), new(1, -1), new(-1, 1), new(1, 1) };

    /// <summary>A square armoured head with a cap and a glowing core on top; the guns sit high on its front.</summary>
    static (Vector3 size, Vector3 gunAt) _CannonHead(Transform head, int tier, Paint paint)
    {
        var size = new Vector3(0.56f + 0.05f * tier, 0.3f + 0.03f * tier, 0.62f + 0.04f * tier);
        Box(head, "Body", Vector3.Zero, size, paint.Body);
        Box(head, "Cap", new Vector3(0, size.Y / 2f + 0.04f, -0.06f), new Vector3(size.X * 0.74f, 0.08f, size.Z * 0.74f), paint.Trim);
        float core = 0.16f + 0.02f * tier;
        Box(head, "Core", new Vector3(0, size.Y / 2f + 0.08f + core / 2f, -0.06f), new Vector3(core, core, core), paint.Glow, 45f);
        return (size, new Vector3(0, size.Y * 0.15f, size.Z / 2f - 0.05f));
    }

    /// <summary>A wide low pod with a hatch, and the rack of tubes standing framed on its front.</summary>
    static (Vector3 size, Vector3 gunAt) _LauncherHead(Transform head, int tier, Paint paint)
    {
        var size = new Vector3(0.68f + 0.06f * tier, 0.22f + 0.025f * tier, 0.54f + 0.03f * tier);
        Box(head, "Body", Vector3.Zero, size, paint.Body);
        Box(head, "Hatch", new Vector3(0, size.Y / 2f + 0.03f, -size.Z * 0.2f), new Vector3(size.X * 0.5f, 0.06f, size.Z * 0.4f), paint.Metal);
        Box(head, "HatchLight", new Vector3(0, size.Y / 2f + 0.07f, -size.Z * 0.2f), new Vector3(0.1f + 0.015f * tier, 0.05f, 0.1f + 0.015f * tier), paint.Glow);
        var extent = TurretBarrels.Of(2, tier).Extent();
        float width = extent.X * 2f, height = extent.Y * 2f;
        var gunAt = new Vector3(0, size.Y / 2f + height / 2f + 0.12f, size.Z * 0.05f);
        Box(head, "Rack", gunAt + new Vector3(0, 0, 0.05f), new Vector3(width + 0.24f, height + 0.24f, 0.1f), paint.Metal);
        return (size, gunAt);
    }

    /// <summary>A crystal turned on its corner, with a glowing spire above and a collar the prongs stand in.</summary>
    static (Vector3 size, Vector3 gunAt) _EmitterHead(Transform head, int tier, Paint paint)
    {
        float w = 0.46f + 0.045f * tier;
        var size = new Vector3(w, w * 0.9f, w);
        Box(head, "Body", Vector3.Zero, size, paint.Body, 45f);
        float spire = 0.24f + 0.06f * tier;
        Box(head, "Spire", new Vector3(0, size.Y / 2f + spire / 2f, -0.05f), new Vector3(0.14f + 0.015f * tier, spire, 0.14f + 0.015f * tier), paint.Glow, 45f);
        var prongs = TurretBarrels.Of(3, tier);
        float ring = 0;
        foreach (var o in prongs.Offsets) ring = Math.Max(ring, o.Length());
        var gunAt = new Vector3(0, size.Y * 0.1f, w * 0.45f);
        Box(head, "Collar", gunAt + new Vector3(0, 0, 0.05f), new Vector3(2f * ring + 0.3f, 2f * ring + 0.3f, 0.1f), paint.Trim, 0f);
        return (size, gunAt);
    }

    /// <summary>The marks every family adds with the tiers: side plates, an aerial, a crown.</summary>
    static void _TierMarks(Transform head, int tier, int map, Vector3 size, Paint paint)
    {
        if (tier >= 4)
        {
            var plate = map == 3 ? new Vector3(0.1f, 0.42f, 0.1f) : new Vector3(0.08f, size.Y * 1.1f, size.Z * 0.7f);
            foreach (var side in new[] { -1f, 1f })
                Box(head, side < 0 ? "FinLeft" : "FinRight", new Vector3(side * (size.X / 2f + 0.06f), 0.04f, -0.08f), plate,
                    map == 3 ? paint.Glow : paint.Trim, map == 2 ? side * 18f : 45f * (map == 3 ? 1f : 0f));
        }
        if (tier >= 6)
        {
            Box(head, "Antenna", new Vector3(size.X * 0.32f, size.Y / 2f + 0.28f, -size.Z * 0.35f), new Vector3(0.05f, 0.56f, 0.05f), paint.Metal);
            var tip = map == 2 ? new Vector3(0.3f, 0.04f, 0.22f) : new Vector3(0.12f, 0.12f, 0.12f);
            Box(head, "AntennaTip", new Vector3(size.X * 0.32f, size.Y / 2f + 0.58f, -size.Z * 0.35f), tip, paint.Glow, map == 2 ? 0f : 45f);
        }
        if (tier >= TiersPerMap)
            foreach (var c in _corners)
                Box(head, "CrownGem", new Vector3(c.X * size.X * 0.38f, size.Y / 2f + 0.12f, c.Y * size.Z * 0.38f), new Vector3(0.15f, 0.22f, 0.15f), paint.Glow, 45f);
    }

    static void _Barrel(Transform gun, int map, int tier, Vector2 at, TurretBarrels b, Paint paint)
    {
        float th = b.Thickness, length = b.Length;
        var axis = new Vector3(at.X, at.Y, 0);
        Box(gun, "Barrel", axis + new Vector3(0, 0, length / 2f), new Vector3(th, th, length), map == 1 ? paint.Metal : paint.Trim);
        switch (map)
        {
            case 2:
                // A dark mouth with a hot glow deep inside.
                Box(gun, "MuzzleGlow", axis + new Vector3(0, 0, length + 0.01f), new Vector3(th * 0.6f, th * 0.6f, 0.03f), paint.Glow);
                break;
            case 3:
                Box(gun, "MuzzleGlow", axis + new Vector3(0, 0, length), new Vector3(th * 1.7f, th * 1.7f, th * 1.7f), paint.Glow, 45f);
                break;
            default:
                Box(gun, "Band", axis + new Vector3(0, 0, length * 0.7f), new Vector3(th * 1.35f, th * 1.35f, 0.07f), paint.Trim);
                // The heavy gun of the second tier ends in a muzzle brake.
                var mouth = tier == 2 ? new Vector3(th * 1.7f, th * 1.4f, 0.14f) : new Vector3(th * 0.85f, th * 0.85f, 0.05f);
                Box(gun, "MuzzleGlow", axis + new Vector3(0, 0, length + 0.02f), mouth, tier == 2 ? paint.Trim : paint.Glow);
                break;
        }
    }

    /// <summary>
    /// A glowing shell round a white-hot core, with a wide streak behind it; it takes its colours
    /// from the turret that fires it. Big enough to follow with the eye across the field.
    /// </summary>
    public static GameObject BuildBullet()
    {
        var root = new GameObject(nameof(ResourceLoader.PrefabKind.VyPfBullet));
        var shell = Box(root.transform, "Shell", Vector3.Zero, new Vector3(0.46f, 0.46f, 0.46f), null, 45f);
        Box(root.transform, "Core", Vector3.Zero, new Vector3(0.24f, 0.24f, 0.24f), Glowing("BulletCore", Color.white, 1f));
        var trailRenderer = root.AddComponent<TrailRenderer>();
        trailRenderer.time = 0.12f;
        trailRenderer.startWidth = 0.42f;
        trailRenderer.endWidth = 0.04f;
        trailRenderer.minVertexDistance = 0.05f;
        var bullet = root.AddComponent<VyPfBullet>();
        bullet._renderer = shell;
        bullet._trail = root.AddComponent<VyPfBulletTrail>();
        return root;
    }
}
