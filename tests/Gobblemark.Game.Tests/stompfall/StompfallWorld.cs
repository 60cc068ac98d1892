using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

/// <summary>
/// The managers, every template, a map object with its giant spawner, and ground under it: what a
/// giant needs to spawn, be shot at and shed its pixels.
/// </summary>
public abstract class StompfallWorld : GameWorld
{
    protected readonly GameObject MapObject;
    protected readonly VyGiantManager Spawner;

    protected StompfallWorld()
    {
        RandomGenerator.Seed(20260101);
        PrefabTemplates.Register();
        ManagersObject.Build();
        MapObject = new GameObject("Map");
        GiantSpawnerContent.AddGiantSpawner(MapObject, VyMapType.Map1);
        Spawner = MapObject.GetComponent<VyGiantManager>();
    }

    protected static ObjectPoolManager Pool => Managers.Instance.ObjectPool;

    protected static ArchiveItems Items => Managers.Instance.Archive.Items;

    protected Vector3 AreaCenter => Spawner._spawnAreaCenter.position;

    /// <summary>A giant taken from the pool onto the map, standing still where it is put and already a target.</summary>
    protected static VyPfGiant StandingGiant(VyGiantType type, Vector3 position, Transform parent)
    {
        var giant = Pool.PopupGiant(type, parent);
        giant.transform.position = position;
        giant.MakeGiantAttackable(false);
        return giant;
    }

    /// <summary>Spawns through the spawner, one after another, and returns the spawned giants.</summary>
    protected List<VyPfGiant> SpawnGiants(int count)
    {
        Spawner._maxGiantCount = count;
        Spawner._spawnPeriod = 0.1f;
        Spawner.StartGiantSpawning(0.1f);
        Host.RunUntil(() => Spawner.GetGiantCount() >= count, 60 * count);
        Spawner.StopGiantSpawning();
        return Enumerable.Range(0, count).Select(Spawner.GetGiantAt).ToList();
    }

    protected static VyPfTurret TurretAt(Vector3 position)
    {
        var go = new GameObject("Turret");
        go.transform.position = position;
        return go.AddComponent<VyPfTurret>();
    }

    protected FiringStandIn ShooterAt(Vector3 position, VyTurretType type = VyTurretType.Map1Turret1)
    {
        var shooter = TurretAt(position).gameObject.AddComponent<FiringStandIn>();
        shooter.Spawner = Spawner;
        shooter.Type = type;
        return shooter;
    }

    protected static VyPfBullet BulletOf(VyTurretType type)
    {
        var bullet = Pool.PopupBullet(null);
        bullet.BulletType = type;
        return bullet;
    }

    protected static IEnumerable<VyPixelCube> PixelsOf(VyPfGiant giant) => giant.GetComponentsInChildren<VyPixelCube>(includeInactive: true);

    protected static VyPfGiant.VyGiantAttackPoint Reserve(VyPfGiant giant) => giant.GetAttackablePoint(true);
}
