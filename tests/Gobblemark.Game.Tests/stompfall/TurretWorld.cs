using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

/// <summary>
/// The game's registry and content with the first map placed from the pool. Giants are replaced by
/// <see cref="TargetGiant"/> columns that stand still, so that flight times are known.
/// </summary>
public abstract class TurretWorld : GameWorld
{
    protected const string TargetTemplatePath = "Prefabs/Giant/VyPfMap1Giant1";

    protected TurretWorld() => BuildGame();

    protected static ObjectPoolManager Pool => Managers.Instance.ObjectPool;

    protected static ArchiveManager Archive => Managers.Instance.Archive;

    static void BuildGame()
    {
        PrefabTemplates.Register();
        ManagersObject.Build();
    }

    /// <summary>A new process on the same data folder: everything in memory is gone, the save files stay.</summary>
    protected void Restart()
    {
        StartNewRun();
        BuildGame();
    }

    /// <summary>The current map placed and initialised from the save, as the play scene does.</summary>
    protected VyPfEnvironmentBase PlaceMap()
    {
        var map = Pool.PopupMap(VyMapType.Map1, Managers.Instance.MapRoot);
        Assert.True(map.Initialize());
        Host.Step();
        return map;
    }

    /// <summary>One still target of <paramref name="pixels"/> pixels, spawned by the map's spawner and attackable.</summary>
    protected VyPfGiant SpawnTarget(VyPfEnvironmentBase map, int pixels, Vector3? position = null)
    {
        Resources.Register(TargetTemplatePath, () => TargetGiant.Build(pixels));
        ResourceLoader.Instance.UnloadAllPrefabs();
        var spawner = map.GiantManager;
        spawner._spawnableGiants = new List<VyGiantType> { VyGiantType.Map1Giant1 };
        spawner.StartGiantSpawning(0f);
        Host.Step();
        spawner.StopGiantSpawning();
        var giant = spawner.GetGiantAt(spawner.GetGiantCount() - 1);
        if (position.HasValue) giant.transform.position = position.Value;
        Host.RunSeconds(0.5);
        Assert.True(giant.IsGiantAttackable());
        return giant;
    }

    /// <summary>A turret installed without the hatch, its shooting started by its spot and then held.</summary>
    protected VyPfTurret IdleTurret(VyPfEnvironmentBase map, VyTurretType kind = VyTurretType.Map1Turret1)
    {
        var turret = map.TurretArea.InstallTurret(kind, false);
        Host.RunSeconds(0.55);
        turret.StopShooting();
        return turret;
    }

    protected static VyPfTurretSpot SpotAt(VyPfEnvironmentBase map, int index) => map.TurretArea._turretPlaces[0].GetSpotAt(index);

    protected static bool IsIdleInPool(Component c) => !c.gameObject.activeSelf && c.transform.parent == Pool.transform;

    /// <summary>Steps until the turret has a bullet in flight and returns it.</summary>
    protected VyPfBullet RunUntilFired(VyPfTurret turret, int maxFrames = 400)
    {
        Host.RunUntil(() => turret.BulletsInFlight.Count > 0, maxFrames);
        return Assert.Single(turret.BulletsInFlight);
    }
}
