/*
 * Checks when, where and in which order the spawner brings giants in, and which giant and pixel it
 * hands to a turret. The timing tests set the period, maximum or time scale and count giants while
 * the simulated clock runs. The targeting tests first wait for the entrance to end, then call
 * QueryGiantToAttack, whose last argument decides whether the pixel is only looked at or reserved.
 * The giants are kept in spawn order, which GetGiantAt and the choice between equally near targets
 * both show.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class GiantSpawnerTests : StompfallWorld
{
    /// <summary>Frames until the spawner holds <paramref name="count"/> giants, in simulated seconds.</summary>
    double SecondsUntilCount(int count, double limit)
    {
        double start = Host.SimSeconds;
        // The limit becomes a number of frames at 60 a second. The result counts from this call,
        // so a second call measures the gap between two spawns.
        Host.RunUntil(() => Spawner.GetGiantCount() >= count, (int)(limit * 60));
        return Host.SimSeconds - start;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void Giants_come_one_second_after_the_start_then_every_period_of_spawn_clock_up_to_the_maximum(float timeScale)
    {
        // The scale speeds up the spawn clock: at 2 the first giant comes after 0.5 seconds and
        // the next 15 seconds later, at 0.5 after 2 and 60. The tolerance of 0.02 is a little over
        // one frame.
        GameState.TimeScaleGiantSpawn = timeScale;
        Spawner.StartGiantSpawning(1f);

        Assert.InRange(SecondsUntilCount(1, 200), 1f / timeScale - 0.02, 1f / timeScale + 0.02);
        Assert.InRange(SecondsUntilCount(2, 200), 30f / timeScale - 0.02, 30f / timeScale + 0.02);

        // A hundred seconds of spawn clock are more than three periods, so only the maximum can
        // hold the count at two.
        Host.RunSeconds(100 / timeScale);
        Assert.Equal(2, Spawner.GetGiantCount());
        Assert.Equal(2, PlayStats.GiantsSpawned);
        Assert.True(Spawner._elapsedSpawnGiant > Spawner._spawnPeriod, "the clock runs on while the map is full");
    }

    [Fact]
    public void When_a_full_map_loses_a_giant_the_next_one_comes_on_the_next_frame_and_the_clock_restarts()
    {
        var giants = SpawnGiants(2);
        Spawner._spawnPeriod = 30f;
        Spawner.StartGiantSpawning(0f);
        // Longer than the period, so the next giant is already due and waits only for room.
        Host.RunSeconds(45);
        Assert.Equal(2, Spawner.GetGiantCount());

        Assert.True(Spawner.RemoveGiant(giants[0]));
        Assert.False(Spawner.RemoveGiant(giants[0]), "a giant is removed once");
        Assert.Equal(1, Spawner.GetGiantCount());
        Host.Step();

        Assert.Equal(2, Spawner.GetGiantCount());
        // The overdue time is dropped, not carried over, so one free place does not bring several
        // giants in a row.
        Assert.Equal(0f, Spawner._elapsedSpawnGiant);
        // The list closes up after a removal, so an index does not stay with one giant; one
        // outside the list gives null.
        Assert.Same(giants[1], Spawner.GetGiantAt(0));
        Assert.Null(Spawner.GetGiantAt(2));
        Assert.Null(Spawner.GetGiantAt(-1));
    }

    [Fact]
    public void Stopping_spawning_keeps_the_giants_that_are_alive()
    {
        SpawnGiants(1);
        Spawner.StopGiantSpawning();
        Host.RunSeconds(100);

        Assert.Equal(1, Spawner.GetGiantCount());
        Assert.True(Spawner.GetGiantAt(0).gameObject.activeInHierarchy);
    }

    [Fact]
    public void Kinds_come_in_list_order_and_wrap()
    {
        // Three kinds for five spawns, so the fourth starts the list over.
        Spawner._spawnableGiants = new List<VyGiantType> { VyGiantType.Map1Giant1, VyGiantType.Map1Giant2, VyGiantType.Map1Giant3 };

        var kinds = SpawnGiants(5).Select(g => g.GiantType);

        Assert.Equal(new[] { VyGiantType.Map1Giant1, VyGiantType.Map1Giant2, VyGiantType.Map1Giant3, VyGiantType.Map1Giant1, VyGiantType.Map1Giant2 }, kinds);
    }

    [Fact]
    public void A_single_kind_is_always_that_kind_even_drawn_at_random()
    {
        Spawner._spawnableGiants = new List<VyGiantType> { VyGiantType.Map2Giant4 };
        Spawner._spawnRandomly = true;

        Assert.All(SpawnGiants(3), g => Assert.Equal(VyGiantType.Map2Giant4, g.GiantType));
    }

    [Fact]
    public void A_new_giant_enters_in_the_far_part_of_the_area_within_its_middle_width_and_starts_walking()
    {
        var c = AreaCenter;
        Spawner._spawnableGiants = new List<VyGiantType> { VyGiantType.Map1Giant1 };
        // Positions vary, so twelve giants in quick succession give a fair sample of the entry
        // area.
        Spawner._maxGiantCount = 12;
        Spawner._spawnPeriod = 0.1f;
        Spawner.StartGiantSpawning(0.1f);
        var entries = new List<Vector3>();
        for (int i = 0; i < 12; i++)
        {
            Host.RunUntil(() => Spawner.GetGiantCount() > i, 60);
            // The frame that spawns it has not moved it yet.
            entries.Add(Spawner.GetGiantAt(i).transform.position);
        }

        Assert.All(entries, p =>
        {
            // Three tenths to either side of the centre are the middle 60 percent of the width. In
            // depth, 0.3 to 0.5 beyond the centre is the farthest fifth.
            Assert.InRange(p.X, c.X - 0.3f * Spawner._spawnAreaWidth, c.X + 0.3f * Spawner._spawnAreaWidth);
            Assert.InRange(p.Z, c.Z + 0.3f * Spawner._spawnAreaDepth, c.Z + 0.5f * Spawner._spawnAreaDepth);
            Assert.Equal(c.Y, p.Y);
        });
        Assert.All(Enumerable.Range(0, 12).Select(Spawner.GetGiantAt), g => Assert.Same(MapObject.transform, g.transform.parent));
        Host.RunSeconds(1);
        Assert.NotEqual(entries[0], Spawner.GetGiantAt(0).transform.position);
    }

    [Fact]
    public void The_nearest_attackable_giant_is_the_target_and_the_older_one_wins_a_tie()
    {
        var giants = SpawnGiants(3);
        Host.RunSeconds(0.5);
        // A strolling giant would walk away from the positions set by hand below.
        foreach (var g in giants) g.StopStroll();
        var turret = TurretAt(new Vector3(0, 0, -10));
        // From the turret at z = -10 the first two giants are both about 10.8 away and the third
        // is 30, so the older of the two must win.
        giants[0].transform.position = new Vector3(4, 0, 0);
        giants[1].transform.position = new Vector3(-4, 0, 0);
        giants[2].transform.position = new Vector3(0, 0, 20);

        var point = VyPfGiant.VyGiantAttackPoint.Empty;
        Assert.True(Spawner.QueryGiantToAttack(turret, ref point, false));
        Assert.Same(giants[0], point.TargetGiant);
        Assert.Equal(0, point.GiantPartIndex);
        Assert.Same(giants[0].GetAttackablePoint(false).TargetCube, point.TargetCube);

        // Now about 10.05 away, just nearer than the older giant, so distance comes before age.
        giants[1].transform.position = new Vector3(-1, 0, 0);
        Assert.True(Spawner.QueryGiantToAttack(turret, ref point, false));
        Assert.Same(giants[1], point.TargetGiant);
    }

    [Fact]
    public void A_giant_is_no_target_until_it_has_appeared_and_without_one_the_point_is_emptied()
    {
        var turret = TurretAt(new Vector3(0, 0, -10));
        // The 7 is a mark that shows whether the query wrote to the point. With no giants it
        // stays; with one that cannot be attacked yet, the point is emptied and the index becomes
        // -1. Only the returned bool tells a caller whether the point may be used.
        var point = new VyPfGiant.VyGiantAttackPoint { GiantPartIndex = 7 };
        Assert.False(Spawner.QueryGiantToAttack(turret, ref point, true));
        Assert.Equal(7, point.GiantPartIndex);

        var giant = SpawnGiants(1)[0];
        Assert.False(giant.IsGiantAttackable());
        Assert.False(Spawner.QueryGiantToAttack(turret, ref point, true));
        Assert.Null(point.TargetGiant);
        Assert.Null(point.TargetCube);
        Assert.Equal(-1, point.GiantPartIndex);

        // Just past the entrance, which takes about 0.35 seconds.
        Host.RunSeconds(0.36);
        Assert.True(Spawner.QueryGiantToAttack(turret, ref point, true));
        Assert.Same(giant, point.TargetGiant);
    }

    [Fact]
    public void Aiming_reserves_nothing_and_firing_reserves_every_pixel_exactly_once()
    {
        var giant = SpawnGiants(1)[0];
        Host.RunSeconds(0.5);
        var turret = TurretAt(new Vector3(0, 0, -10));
        var aim = VyPfGiant.VyGiantAttackPoint.Empty;
        var again = VyPfGiant.VyGiantAttackPoint.Empty;
        // Two looks in a row must give the same pixel; if aiming reserved, the second would move
        // on to the next.
        Spawner.QueryGiantToAttack(turret, ref aim, false);
        Spawner.QueryGiantToAttack(turret, ref again, false);
        Assert.Same(aim.TargetCube, again.TargetCube);

        var reserved = new List<VyPixelCube>();
        // Each successful query reserves one more pixel, so the loop ends once the giant has none
        // left to offer.
        var point = VyPfGiant.VyGiantAttackPoint.Empty;
        while (Spawner.QueryGiantToAttack(turret, ref point, true)) reserved.Add(point.TargetCube);

        Assert.Same(aim.TargetCube, reserved[0]);
        Assert.Equal(PixelsOf(giant).Count(), reserved.Count);
        Assert.Equal(reserved.Count, reserved.Distinct().Count());
        // No bullet has landed, so every reserved pixel is still live.
        Assert.Equal(reserved.Count, giant.GetLivePixelCount());
        Assert.Null(point.TargetGiant);
    }
}
