/*
 * Covers merging three turrets of one tier into the next, and what happens to turrets and bullets
 * caught in the middle. MergeTurret settles the outcome within the call: spots and turret list
 * change at once, while the animation, the return of the old turrets to the pool and the new
 * turret's first shooting follow over about two seconds. Tests therefore check the list directly
 * after the call and step the host before checking visibility or pooling. The bullet tests use a
 * very distant target so that a flight outlasts these events.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class TurretMergeTests : TurretWorld
{
    /// <summary>Long enough for the merge animation to finish while a bullet sent there is still on its way.</summary>
    static readonly Vector3 FarAway = new(0, 0, 180);

    /// <summary>
    /// Installs without the hatch and then waits past the half-second start delay, so the turrets
    /// are already shooting on return. On an empty map, entry i of the result stands on spot i.
    /// </summary>
    List<VyPfTurret> Install(VyPfEnvironmentBase map, params VyTurretType[] kinds)
    {
        var turrets = kinds.Select(k => map.TurretArea.InstallTurret(k, false)).ToList();
        Host.RunSeconds(0.55);
        return turrets;
    }

    [Fact]
    public void Three_turrets_of_the_lowest_tier_become_one_of_the_next_tier_on_the_lowest_free_spot_after_the_animation()
    {
        var map = PlaceMap();
        var area = map.TurretArea;
        var merging = Install(map, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1);

        Assert.Equal(VyTurretType.Map1Turret2, area.MergeTurret());

        var merged = SpotAt(map, 0).Turret;
        // The size is read before the first step, while the new turret still has it, and is
        // compared again once the animation has ended.
        var full = merged.transform.localScale;
        Assert.Equal(VyTurretType.Map1Turret2, merged.TurretType);
        Assert.Equal(new[] { VyTurretType.Map1Turret2 }, area.GetAllTurretList());
        Assert.Null(SpotAt(map, 1).Turret);
        Assert.False(merged.IsShooting);
        // Just one second-tier turret is left and a merge is running, so another call has nothing
        // to do and returns None.
        Assert.Equal(VyTurretType.None, area.MergeTurret());

        // One frame later the roles are visible: the new turret is hidden, and the three old ones
        // stay active because the animation still moves them.
        Host.Step();
        Assert.False(merged.gameObject.activeSelf);
        Assert.All(merging, t => Assert.True(t.gameObject.activeSelf));
        Assert.True(area._turretMergeEffect.gameObject.activeSelf);

        // Gathered at the rig, swirling into its centre.
        Host.RunSeconds(0.6);
        var centre = area._turretMergeEffect.GetCenterPosition();
        Assert.All(merging, t => Assert.True(Vector3.Distance(centre, t.Position) < 2f));

        // Together with the earlier steps this comes to just under 2 s, by which time the old
        // turrets are pooled and the new one stands on its spot, shooting.
        Host.RunSeconds(1.35);
        Assert.All(merging, t => Assert.True(IsIdleInPool(t)));
        Assert.False(area._turretMergeEffect.gameObject.activeSelf);
        Assert.True(merged.gameObject.activeSelf);
        Assert.True(Vector3.Distance(SpotAt(map, 0).transform.position, merged.Position) < 1e-4f);
        Assert.True(Vector3.Distance(full, merged.transform.localScale) < 1e-4f, $"scale {merged.transform.localScale} instead of {full}");
        Assert.True(merged.IsShooting);
        Assert.False(area.IsMerging);
    }

    /// <summary>
    /// An expected value of -1 means no merge. Two of a kind are too few, and three of 1107 have no
    /// tier above them. With three each of 1102 and 1101 the lower tier goes first, giving 1102
    /// even though the 1102s were installed earlier. Turrets of a tier need not stand side by side,
    /// as the fourth case shows.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1101, 1101 }, -1)]
    [InlineData(new[] { 1107, 1107, 1107 }, -1)]
    [InlineData(new[] { 1102, 1102, 1102, 1101, 1101, 1101 }, 1102)]
    [InlineData(new[] { 1101, 1102, 1101, 1101, 1101 }, 1102)]
    [InlineData(new[] { 1106, 1106, 1106 }, 1107)]
    public void The_merge_takes_the_lowest_tier_with_three_below_the_top_tier(int[] installed, int expected)
    {
        var map = PlaceMap();
        Install(map, installed.Select(k => (VyTurretType)k).ToArray());

        Assert.Equal(expected != -1, map.TurretArea.CanMergeTurret());
        Assert.Equal((VyTurretType)expected, map.TurretArea.MergeTurret());
    }

    [Fact]
    public void With_four_of_a_tier_the_three_installed_first_merge_and_the_fourth_stays_where_it_stands()
    {
        var map = PlaceMap();
        var turrets = Install(map, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1);

        map.TurretArea.MergeTurret();

        Assert.Same(turrets[3], SpotAt(map, 3).Turret);
        Assert.True(turrets[3].IsShooting);
        // The new turret takes spot 0, freed by the merge, and the fourth keeps spot 3, so the
        // list in spot order reads Turret2, Turret1.
        Assert.Equal(new[] { VyTurretType.Map1Turret2, VyTurretType.Map1Turret1 }, map.TurretArea.GetAllTurretList());
        Host.RunSeconds(2.2);
        Assert.False(map.TurretArea.CanMergeTurret());
    }

    [Fact]
    public void A_merge_whose_new_turret_cannot_be_installed_puts_the_three_turrets_back_and_they_shoot_on()
    {
        var map = PlaceMap();
        var area = map.TurretArea;
        var turrets = Install(map, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1);
        // Without the next tier's template the pool has no turret to install.
        Resources.Unregister(ResourceLoader._PathOf(ResourceLoader.PrefabKindOf(VyTurretType.Map1Turret2)));
        // Dropping the loaded prefabs as well keeps the loader from answering with a copy it
        // already holds.
        ResourceLoader.Instance.UnloadAllPrefabs();

        Assert.Equal(VyTurretType.None, area.MergeTurret());

        // Rollback has to restore the same instances to their own spots, not merely three turrets
        // of the same kind.
        for (int i = 0; i < 3; i++) Assert.Same(turrets[i], SpotAt(map, i).Turret);
        Assert.All(turrets, t => Assert.True(t.IsShooting && t.gameObject.activeSelf));
        Assert.Equal(new[] { VyTurretType.Map1Turret1, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1 }, area.GetAllTurretList());
        Assert.False(area.IsMerging);
        Assert.True(area.CanMergeTurret());
        // They are still known where they stand: a later install takes the next spot, not one of theirs.
        area.InstallTurret(VyTurretType.Map1Turret1, false);
        Assert.NotNull(SpotAt(map, 3).Turret);
    }

    [Fact]
    public void A_bullet_still_in_flight_when_its_turret_is_merged_away_lands_and_its_last_pixel_removes_the_giant()
    {
        var map = PlaceMap();
        var giant = SpawnTarget(map, pixels: 1, position: FarAway);
        var turrets = Install(map, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1);
        Host.RunUntil(() => turrets.Any(t => t.BulletsInFlight.Count > 0), 300);
        // The wait ends on the first frame with a shot, and Single insists that just one turret
        // fired in it, so the shooter is unambiguous.
        var shooter = turrets.Single(t => t.BulletsInFlight.Count > 0);
        var bullet = Assert.Single(shooter.BulletsInFlight);
        double landsAt = Time.timeAsDouble + bullet.FlyDuration;

        map.TurretArea.MergeTurret();
        // Two seconds complete the merge but not the flight: the shooter is already pooled while
        // its bullet is still active and the giant's only pixel still lives.
        Host.RunSeconds(2.0);
        Assert.True(IsIdleInPool(shooter));
        Assert.True(bullet.gameObject.activeInHierarchy);
        Assert.Equal(1, giant.GetLivePixelCount());

        Host.RunUntil(() => map.GiantManager.GetGiantCount() == 0, 120);
        // Removed on the frame of the hit by the turret that fired, though it stands in the pool by now.
        Assert.InRange(Time.timeAsDouble, landsAt - 1e-5, landsAt + Host.Dt);
        Assert.True(IsIdleInPool(giant));
        Assert.True(IsIdleInPool(bullet));
    }

    [Fact]
    public void A_reset_turret_lands_its_bullets_at_once_and_never_takes_back_the_bullet_it_fires_again()
    {
        var map = PlaceMap();
        // The three pixels are a tally: the reset costs one, the second flight costs one, and one
        // must be left at the end.
        var giant = SpawnTarget(map, pixels: 3, position: FarAway);
        var turret = IdleTurret(map);
        turret.StartShooting(false);
        var bullet = RunUntilFired(turret);
        double firstLanding = Time.timeAsDouble + bullet.FlyDuration;
        Host.RunSeconds(0.2);

        // As when the turret is handed out again by the pool.
        turret.Cleanup();
        // The hit counts during Cleanup itself, with no frame in between, so the tally goes from 3
        // to 2 long before the first landing time.
        Assert.Equal(2, giant.GetLivePixelCount());
        Assert.True(IsIdleInPool(bullet));
        Assert.Empty(turret.BulletsInFlight);

        turret.SetGiantManager(map.GiantManager);
        // A faster shooting clock gets the second shot away before the first flight would have
        // ended, which the wait for firstLanding relies on.
        GameState.TimeScaleBulletShooting = Define.TurretShootingSpeedFast;
        turret.StartShooting(false);
        // The pool hands out the same bullet object again, so anything still pending from its
        // first flight would now act on the second.
        Assert.Same(bullet, RunUntilFired(turret));
        turret.StopShooting();
        double secondLanding = Time.timeAsDouble + bullet.FlyDuration;

        // Just past the old landing time the bullet must still be flying, still belong to the
        // turret, and have cost the giant nothing more.
        Host.RunUntil(() => Time.timeAsDouble > firstLanding + 0.1, 300);
        Assert.True(bullet.gameObject.activeInHierarchy);
        Assert.True(bullet.IsFlying);
        Assert.Same(bullet, Assert.Single(turret.BulletsInFlight));
        Assert.Equal(2, giant.GetLivePixelCount());

        Host.RunUntil(() => giant.GetLivePixelCount() < 2, 300);
        // Landings are handled on frames, so a hit may come up to one frame after the computed
        // time; the small lower margin absorbs rounding.
        Assert.InRange(Time.timeAsDouble, secondLanding - 1e-5, secondLanding + Host.Dt);
        Assert.True(IsIdleInPool(bullet));
        // Extra time gives a duplicate landing the chance to show up; the tally must stay at 1.
        Host.RunSeconds(3);
        Assert.Equal(1, giant.GetLivePixelCount());
    }

    [Fact]
    public void A_map_deactivated_in_the_middle_of_a_merge_can_merge_again_once_it_is_back()
    {
        var map = PlaceMap();
        Install(map, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1);
        map.TurretArea.MergeTurret();
        // Half a second is well inside the two-second animation, so the map goes back to the pool
        // with the merge unfinished.
        Host.RunSeconds(0.5);

        Pool.ReturnMap(map);
        var again = Pool.PopupMap(VyMapType.Map1, Managers.Instance.MapRoot);
        Assert.True(again.Initialize());
        Install(again, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1, VyTurretType.Map1Turret1);

        Assert.Equal(VyTurretType.Map1Turret2, again.TurretArea.MergeTurret());
        // An active turret without a parent would be one that the interrupted animation had left
        // loose in the scene.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<VyPfTurret>(), t => t.gameObject.activeInHierarchy && t.transform.parent == null);
    }
}
