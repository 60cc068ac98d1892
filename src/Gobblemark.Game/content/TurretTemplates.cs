using Gobblemark.Engine;
using static Gobblemark.Game.ContentBlocks;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game;

/// <summary>
/// The turret of every tier, the bullet they fire and the flash of a merge. A turret stands on a
/// stone plinth; its cannon head turns to aim and carries one, two or three barrels that kick back
/// on every shot. Each tier is bigger, brighter and more ornate than the one below: side fins from
/// the fourth, an antenna from the sixth, a glowing crown on the seventh.
/// </summary>
public static class TurretTemplates
{
    static readonly Color _stone = new(0.52f, 0.5f, 0.47f);
    static readonly Color _metal = new(0.22f, 0.24f, 0.28f);

    public static GameObject BuildTurret(VyTurretType turret)
    {
        int tier = TurretPalette.TierOf(turret);
        var root = new GameObject(ResourceLoader.PrefabKindOf(turret).ToString());
        root.transform.localScale = Vector3.One * (0.78f + 0.09f * (tier - 1));
        var body = Matte("TurretBody", TurretPalette.BodyColorOf(turret));
        var trim = Matte("TurretTrim", TurretPalette.TrimColorOf(turret));
        var glow = Glowing("TurretGlow", TurretPalette.GlowColorOf(turret), TurretPalette.GlowOf(turret));
        var metal = Matte("TurretMetal", Color.Lerp(_metal, TurretPalette.BodyColorOf(turret), 0.2f));

        Box(root.transform, "Plinth", new Vector3(0, 0.14f, 0), new Vector3(1f, 0.28f, 1f), Matte("Stone", _stone));
        Box(root.transform, "PlinthTrim", new Vector3(0, 0.31f, 0), new Vector3(0.86f, 0.06f, 0.86f), trim);
        Box(root.transform, "Neck", new Vector3(0, 0.4f, 0), new Vector3(0.34f, 0.14f, 0.34f), metal);
        if (tier == TiersPerMap)
            foreach (var corner in new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(-1, 0, 1), new Vector3(1, 0, 1) })
                Box(root.transform, "CrownGem", new Vector3(corner.X * 0.42f, 0.38f, corner.Z * 0.42f), new Vector3(0.14f, 0.14f, 0.14f), glow, 45f);

        var head = Node(root.transform, "CannonHead", new Vector3(0, 0.64f, 0));
        Box(head, "Body", Vector3.Zero, new Vector3(0.72f, 0.4f, 0.78f), body);
        Box(head, "Cap", new Vector3(0, 0.25f, -0.06f), new Vector3(0.52f, 0.1f, 0.56f), trim);
        Box(head, "Core", new Vector3(0, 0.34f, -0.06f), new Vector3(0.2f, 0.2f, 0.2f), glow, 45f);
        if (tier >= 4)
        {
            Box(head, "FinLeft", new Vector3(-0.42f, 0.06f, -0.1f), new Vector3(0.08f, 0.32f, 0.46f), trim);
            Box(head, "FinRight", new Vector3(0.42f, 0.06f, -0.1f), new Vector3(0.08f, 0.32f, 0.46f), trim);
        }
        if (tier >= 6)
        {
            Box(head, "Antenna", new Vector3(0.22f, 0.44f, -0.28f), new Vector3(0.05f, 0.42f, 0.05f), metal);
            Box(head, "AntennaTip", new Vector3(0.22f, 0.68f, -0.28f), new Vector3(0.1f, 0.1f, 0.1f), glow);
        }

        var gun = Node(head, "Gun", new Vector3(0, 0.02f, 0.3f));
        float length = 0.5f + 0.05f * tier;
        var offsets = tier >= 5 ? new[] { -0.17f, 0f, 0.17f } : tier >= 3 ? new[] { -0.11f, 0.11f } : new[] { 0f };
        foreach (var x in offsets)
        {
            Box(gun, "Barrel", new Vector3(x, 0, length * 0.5f), new Vector3(0.13f, 0.13f, length), metal);
            Box(gun, "Band", new Vector3(x, 0, length * 0.72f), new Vector3(0.17f, 0.17f, 0.07f), trim);
            Box(gun, "MuzzleGlow", new Vector3(x, 0, length + 0.02f), new Vector3(0.11f, 0.11f, 0.05f), glow);
        }
        var muzzle = Node(gun, "Muzzle", new Vector3(0, 0, length + 0.1f));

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
        return root;
    }

    /// <summary>A glowing pellet with a short streak behind it; it takes its colours from the turret that fires it.</summary>
    public static GameObject BuildBullet()
    {
        var root = new GameObject(nameof(ResourceLoader.PrefabKind.VyPfBullet));
        var shell = Box(root.transform, "Shell", Vector3.Zero, new Vector3(0.26f, 0.26f, 0.26f), null, 45f);
        var trailRenderer = root.AddComponent<TrailRenderer>();
        trailRenderer.time = 0.14f;
        trailRenderer.startWidth = 0.2f;
        trailRenderer.endWidth = 0.02f;
        trailRenderer.minVertexDistance = 0.05f;
        var bullet = root.AddComponent<VyPfBullet>();
        bullet._renderer = shell;
        bullet._trail = root.AddComponent<VyPfBulletTrail>();
        return root;
    }
}
