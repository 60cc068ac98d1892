/*
 * Follows one giant from its first hit to its return to the pool, with reservations that end in a
 * hit, get lost or lapse. The constructor spawns the giant and waits until it can be attacked.
 * FireAll then sends bullets from a FiringStandIn, whose shots die with its object, while other
 * tests call HandleBulletCollision themselves. A reserved pixel is withheld until it is hit or
 * Define.BulletLifeTime has passed, so many tests wait that long before they look again.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

/// <summary>A destroyed giant leaves the map once, also when turrets are taken away with bullets in flight.</summary>
public class GiantRemovalTests : StompfallWorld
{
    readonly VyPfGiant _giant;
    readonly int _pixelCount;

    public GiantRemovalTests()
    {
        // With a single kind in the list, the next spawn takes the same giant out of the pool
        // again, which lets tests compare by reference.
        Spawner._spawnableGiants = new List<VyGiantType> { VyGiantType.Map1Giant1 };
        _giant = SpawnGiants(1)[0];
        Host.RunSeconds(0.5);
        _pixelCount = _giant.GetLivePixelCount();
    }

    /// <summary>Fires a few shots a frame until the shooter has fired <paramref name="shots"/> (or nothing is left to reserve).</summary>
    void FireAll(FiringStandIn shooter, int shots)
    {
        // Fired grows only when a shot gets a pixel. Sixty shots go out as 25, 25 and 10, and a
        // round that reserves nothing ends the loop, which would otherwise run forever.
        while (shooter.Fired < shots)
        {
            int before = shooter.Fired;
            shooter.Fire(Math.Min(25, shots - shooter.Fired));
            Host.Step();
            if (shooter.Fired == before) break;
        }
    }

    [Fact]
    public void The_last_pixel_falling_removes_the_giant_once_back_to_its_pool_and_the_next_pop_is_whole()
    {
        var shooter = ShooterAt(new Vector3(0, 0, -8));
        FireAll(shooter, _pixelCount);
        // FireAll returns while bullets are still flying; this second lets them land.
        Host.RunSeconds(1);

        Assert.Equal(_pixelCount, shooter.Landed);
        Assert.Equal(0, Spawner.GetGiantCount());
        Assert.Equal(1, PlayStats.GiantsDestroyed);
        Assert.Equal(_pixelCount, PlayStats.PixelsKnockedOff);
        Assert.False(_giant.gameObject.activeSelf);
        Assert.Same(Pool.transform, _giant.transform.parent);
        // The giant is whole again as soon as it lies in the pool, not only when it is next taken
        // out.
        Assert.Equal(_pixelCount, _giant.GetLivePixelCount());

        Spawner.StartGiantSpawning(1f);
        Host.RunSeconds(1.1);
        Assert.Same(_giant, Spawner.GetGiantAt(0));
        Assert.All(PixelsOf(_giant), p => Assert.False(p.IsDead));
        // One spawn from the constructor and one from here.
        Assert.Equal(2, PlayStats.GiantsSpawned);
    }

    [Fact]
    public void A_pixel_whose_bullet_vanished_with_its_turret_is_offered_again_and_the_giant_still_goes()
    {
        // Looks without reserving, so it names the pixel the next shot will take.
        var lost = _giant.GetAttackablePoint(false);
        var taken = ShooterAt(new Vector3(0, 0, -8));
        taken.Fire();
        Host.Step();
        // A merge takes the turret away while its bullet flies.
        taken.gameObject.SetActive(false);
        var shooter = ShooterAt(new Vector3(0, 0, -9));
        // One less than the total, because the lost bullet's pixel is still reserved and cannot be
        // fired at.
        FireAll(shooter, _pixelCount - 1);
        Host.RunSeconds(1);

        Assert.Equal(1, _giant.GetLivePixelCount());
        Assert.Equal(1, Spawner.GetGiantCount());
        var point = VyPfGiant.VyGiantAttackPoint.Empty;
        Assert.False(Spawner.QueryGiantToAttack(null, ref point, false), "its only pixel is still reserved");

        // The lost bullet never reports back, so only time can free its pixel. Without that the
        // giant would stand there with one pixel nobody can hit.
        Host.RunSeconds(Define.BulletLifeTime);
        Assert.True(Spawner.QueryGiantToAttack(null, ref point, false));
        Assert.Same(lost.TargetCube, point.TargetCube);
        shooter.Fire();
        Host.RunSeconds(1);

        Assert.Equal(0, Spawner.GetGiantCount());
        Assert.Equal(1, PlayStats.GiantsDestroyed);
        // The total includes the pixel that was shot at twice, counted once.
        Assert.Equal(_pixelCount, PlayStats.PixelsKnockedOff);
    }

    [Fact]
    public void A_map_full_of_giants_with_lost_bullets_spawns_again()
    {
        Spawner._maxGiantCount = 1;
        Spawner._spawnPeriod = 2f;
        Spawner.StartGiantSpawning(0f);
        // Far enough that no bullet lands before the turret is taken away.
        var taken = ShooterAt(new Vector3(0, 0, -80));
        // Reserves every pixel of the only giant the map has room for, and then all those bullets
        // are lost.
        FireAll(taken, _pixelCount);
        taken.gameObject.SetActive(false);
        // Longer than the spawn period, yet the stuck giant still fills the map and nothing new
        // may come.
        Host.RunSeconds(3);
        Assert.Same(_giant, Spawner.GetGiantAt(0));

        var shooter = ShooterAt(new Vector3(0, 0, -9));
        Host.RunSeconds(Define.BulletLifeTime);
        FireAll(shooter, _pixelCount);
        Host.RunSeconds(1);

        Assert.Equal(1, PlayStats.GiantsDestroyed);
        Assert.Equal(1, Spawner.GetGiantCount());
        // Destroying the first giant made room, and the spawn clock was already overdue.
        Assert.Equal(2, PlayStats.GiantsSpawned);
    }

    [Fact]
    public void A_last_hit_that_lands_after_its_turret_is_gone_still_pays_and_the_spawner_removes_the_giant()
    {
        var shooter = ShooterAt(new Vector3(0, 0, -8));
        FireAll(shooter, _pixelCount - 1);
        Host.RunSeconds(1);
        var last = Reserve(_giant);
        // Cleared so that the balance shows the last hit alone: a tier four turret pays 4 * 4 * 4
        // = 64.
        Items.Money = 0f;

        // Reported for a turret that is no longer there: nobody asks the spawner to remove the giant.
        _giant.HandleBulletCollision(BulletOf(VyTurretType.Map1Turret4), last);
        Assert.Equal(64f, Items.Money);
        Assert.True(_giant.IsCrushed());
        // A single frame is enough for the spawner to notice the crushed giant by itself.
        Host.Step();

        Assert.Equal(0, Spawner.GetGiantCount());
        Assert.False(_giant.gameObject.activeSelf);
        Assert.Equal(1, PlayStats.GiantsDestroyed);
    }

    [Fact]
    public void A_hit_after_the_reservation_lapsed_counts_once_and_the_second_bullet_at_that_pixel_pays_nothing()
    {
        var first = Reserve(_giant);
        Host.RunSeconds(Define.BulletLifeTime + 0.1);
        // The first reservation has lapsed, so two bullets now aim at one pixel.
        var second = Reserve(_giant);
        Assert.Same(first.TargetCube, second.TargetCube);
        Items.Money = 0f;

        _giant.HandleBulletCollision(BulletOf(VyTurretType.Map1Turret1), first);
        // The late hit must also take the pixel off offer, although the second reservation on it
        // is still open.
        Assert.NotSame(first.TargetCube, _giant.GetAttackablePoint(false).TargetCube);
        _giant.HandleBulletCollision(BulletOf(VyTurretType.Map1Turret1), second);

        Assert.Equal(1f, Items.Money);
        Assert.Equal(_pixelCount - 1, _giant.GetLivePixelCount());
        // Once the second reservation lapses too, the pixel must not come back on offer, because
        // it has already fallen.
        Host.RunSeconds(Define.BulletLifeTime + 0.1);
        Assert.NotSame(first.TargetCube, _giant.GetAttackablePoint(false).TargetCube);
    }

    [Fact]
    public void A_hit_on_a_giant_already_back_in_its_pool_does_nothing()
    {
        var point = Reserve(_giant);
        // Returns the giant while a bullet is still on its way, leaving the point with a reference
        // to a pooled giant.
        Spawner.RemoveGiant(_giant);
        Items.Money = 0f;

        _giant.HandleBulletCollision(BulletOf(VyTurretType.Map1Turret7), point);

        Assert.Equal(0f, Items.Money);
        Assert.False(point.TargetCube.IsDead);
        Assert.Equal(_pixelCount, _giant.GetLivePixelCount());
    }
}
