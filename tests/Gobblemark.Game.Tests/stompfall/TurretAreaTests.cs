/*
 * Exercises a map's turret area: which spot an install takes, how the hatch raises a turret, and
 * how the area is restored, refused or emptied. Each test gets a map, acts on the area or directly
 * on a spot, then advances the headless host, because doors, growth and the start of shooting
 * progress only with simulated time. Checks made before the first step therefore see what the call
 * itself did.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class TurretAreaTests : TurretWorld
{
    [Fact]
    public void A_new_turret_takes_the_lowest_free_spot_until_all_fourteen_are_taken()
    {
        var map = PlaceMap();
        var area = map.TurretArea;
        for (int i = 0; i < 3; i++) area.InstallTurret(VyTurretType.Map1Turret1, false);
        // Freeing spots 0 and 2 while 1 stays occupied leaves two gaps, so the next install shows
        // that the lower one wins over both spot 2 and the untouched spot 3.
        SpotAt(map, 0).Cleanup();
        SpotAt(map, 2).Cleanup();

        var turret = area.InstallTurret(VyTurretType.Map1Turret2, false);

        Assert.Same(turret, SpotAt(map, 0).Turret);
        Assert.Same(SpotAt(map, 0).transform, turret.transform.parent);
        Assert.Equal(Vector3.Zero, turret.transform.localPosition);
        Assert.Equal(map.GiantManager, turret.GiantManager);
        Assert.Null(SpotAt(map, 2).Turret);

        while (area.HasSpaceToInstallTurret()) Assert.NotNull(area.InstallTurret(VyTurretType.Map1Turret1, false));
        Assert.Equal(Define.MaxTurretSpotCount, area.GetAllTurretList().Count);
        // A full area answers a further install with null instead of throwing, so callers have to
        // expect null.
        Assert.Null(area.InstallTurret(VyTurretType.Map1Turret1, false));
    }

    [Fact]
    public void A_turret_bought_with_the_hatch_rises_out_of_the_opening_doors_and_then_starts_shooting()
    {
        var map = PlaceMap();
        var spot = SpotAt(map, 0);
        var closed = spot._doorLeft.localScale;

        var turret = map.TurretArea.InstallTurret(VyTurretType.Map1Turret1, true);
        // Installed without the hatch, this neighbour has its final size at once and supplies the
        // reference scale, while the rising turret is still at zero after the first frame.
        var full = map.TurretArea.InstallTurret(VyTurretType.Map1Turret1, false).transform.localScale;
        Host.Step();
        Assert.Equal(Vector3.Zero, turret.transform.localScale);

        // The sequence is sampled twice: at about 0.3 s the doors have shrunk below half width and
        // the turret is partly grown but silent; at about 0.9 s the doors are back, the turret is
        // full size and it shoots.
        Host.RunSeconds(0.3);
        Assert.True(spot._doorLeft.localScale.X < closed.X * 0.5f);
        Assert.True(spot._doorRight.localScale.X < closed.X * 0.5f);
        Assert.True(turret.transform.localScale.X > 0f);
        Assert.False(turret.IsShooting);

        Host.RunSeconds(0.6);
        Assert.True(turret.IsShooting);
        Assert.True(Vector3.Distance(closed, spot._doorLeft.localScale) < 1e-4f);
        Assert.True(Vector3.Distance(full, turret.transform.localScale) < 1e-4f);
    }

    [Fact]
    public void A_turret_taken_from_its_spot_while_it_rises_still_has_the_hatch_close_and_the_turrets_after_it_there_rise_and_shoot()
    {
        var map = PlaceMap();
        var spot = SpotAt(map, 0);
        var closed = spot._doorLeft.localScale;
        var first = map.TurretArea.InstallTurret(VyTurretType.Map1Turret1, true);
        Host.RunSeconds(0.1);

        // Taking the turret out frees the spot while its rise is still running, so the second
        // turret moves in under a hatch that has yet to close.
        Assert.Same(first, spot.PopupTurret());
        var second = spot.SetTurretType(VyTurretType.Map1Turret2, false);
        // The first rise closes the hatch at its own time; the door tween then takes its 0.3 s.
        Host.RunSeconds(0.8);
        Assert.True(second.IsShooting);
        Assert.False(first.IsShooting);
        Assert.True(Vector3.Distance(closed, spot._doorLeft.localScale) < 1e-4f);

        // Emptying the spot and using the hatch once more shows that the interrupted rise left
        // nothing behind that would block or shorten a later one.
        spot.Cleanup();
        var third = spot.SetTurretType(VyTurretType.Map1Turret1, true);
        Host.RunSeconds(0.3);
        Assert.True(spot._doorLeft.localScale.X < closed.X * 0.5f);
        Assert.False(third.IsShooting);
        Host.RunSeconds(0.6);
        Assert.True(third.IsShooting);
        Assert.True(Vector3.Distance(closed, spot._doorLeft.localScale) < 1e-4f);
    }

    [Fact]
    public void After_a_restart_the_map_lays_out_its_saved_turrets_kind_after_kind_without_hatch_and_shoots_half_a_second_later()
    {
        var saved = Archive.MapStatus;
        // The higher tier is added first on purpose: the restored list must follow the order of
        // the save, giving Turret2, Turret1, Turret1, and not the order of tiers.
        saved.AddTurret(VyTurretType.Map1Turret2, 1);
        saved.AddTurret(VyTurretType.Map1Turret1, 2);
        Assert.True(Archive.SaveArchiveMapStatus());
        Assert.True(File.Exists(Data.File("abdata_m_1")));

        Restart();
        var map = Pool.PopupMap(VyMapType.Map1, Managers.Instance.MapRoot);
        // Read before Initialize, so that the later comparison would reveal a hatch that had begun
        // to open.
        var closed = SpotAt(map, 0)._doorLeft.localScale;
        Assert.True(map.Initialize());

        Assert.Equal(new[] { VyTurretType.Map1Turret2, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1 }, map.TurretArea.GetAllTurretList());
        var turrets = Enumerable.Range(0, 3).Select(i => SpotAt(map, i).Turret).ToList();
        // The checks at 0.45 s and 0.55 s bracket the half-second delay from both sides.
        Host.RunSeconds(0.45);
        Assert.All(turrets, t => Assert.False(t.IsShooting));
        Assert.Equal(closed, SpotAt(map, 0)._doorLeft.localScale);
        Assert.All(turrets, t => Assert.NotEqual(Vector3.Zero, t.transform.localScale));

        Host.RunSeconds(0.1);
        Assert.All(turrets, t => Assert.True(t.IsShooting));
    }

    [Fact]
    public void A_save_holding_more_turrets_than_spots_leaves_the_area_empty_and_reports_failure()
    {
        var map = PlaceMap();
        // Ten and five make fifteen turrets, one more than the fourteen spots. The whole save is
        // refused; it is not filled up to the limit.
        var saved = new OrderedDictionary<VyTurretType, int> { [VyTurretType.Map1Turret1] = 10, [VyTurretType.Map1Turret3] = 5 };

        Assert.False(map.TurretArea.InitializeWith(saved, map.GiantManager));

        Assert.Empty(map.TurretArea.GetAllTurretList());
        // An empty list only proves that no spot holds a turret. Searching the scene also catches
        // turrets taken from the pool and left active elsewhere.
        Assert.Null(EngineObject.FindObjectsOfType<VyPfTurret>().FirstOrDefault(t => t.gameObject.activeInHierarchy));
    }

    [Fact]
    public void The_map_taken_from_the_pool_again_has_an_empty_turret_area()
    {
        var map = PlaceMap();
        map.TurretArea.InstallTurret(VyTurretType.Map1Turret1, false);
        Pool.ReturnMap(map);

        var again = Pool.PopupMap(VyMapType.Map1, Managers.Instance.MapRoot);

        // Getting the same instance back matters: the empty area then comes from resetting a used
        // map, not from building a new one.
        Assert.Same(map, again);
        Assert.Empty(again.TurretArea.GetAllTurretList());
        Assert.False(again.TurretArea.CanMergeTurret());
    }
}
