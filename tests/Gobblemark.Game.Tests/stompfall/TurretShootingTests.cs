/*
 * Pins down the shooting clock, the flight of a bullet and what its hit does. A turret collects
 * time scaled by the game state, fires at an attackable giant once a period has passed and keeps
 * the bullet in BulletsInFlight until it lands; the landing removes a pixel, returns the bullet to
 * the pool and, on the last pixel, removes the giant. Tests either let a turret run this chain or
 * launch a bullet by hand, and measure it in frames or simulated seconds.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class TurretShootingTests : TurretWorld
{
    /// <summary>Frames (counted from 1) in which a new bullet left the turret.</summary>
    List<int> RunAndRecordShots(VyPfTurret turret, int frames)
    {
        // Bullets are reused by the pool, so the object alone would count a second shot with the
        // same bullet as already seen. Pairing it with its Flight value tells the shots apart.
        var seen = new HashSet<(VyPfBullet, int)>();
        var shots = new List<int>();
        for (int frame = 1; frame <= frames; frame++)
        {
            Host.Step();
            foreach (var bullet in turret.BulletsInFlight)
                if (seen.Add((bullet, bullet.Flight))) shots.Add(frame);
        }
        return shots;
    }

    [Theory]
    [InlineData(1f, 120)]
    [InlineData(6f, 20)]
    public void The_shooting_clock_fires_once_a_period_sped_up_by_the_tap_scale(float timeScale, int framesPerShot)
    {
        var map = PlaceMap();
        // The fast case can fire 720 / 20 = 36 times, so 60 pixels keep a target available for the
        // whole run.
        SpawnTarget(map, pixels: 60);
        var turret = IdleTurret(map);
        GameState.TimeScaleBulletShooting = timeScale;

        turret.StartShooting(false);
        var shots = RunAndRecordShots(turret, 720);

        Assert.InRange(shots[0], framesPerShot - 1, framesPerShot + 1);
        Assert.All(shots.Zip(shots.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, framesPerShot - 1, framesPerShot + 1));
        // The remainder stays on the clock, so over many shots the rate is exact.
        Assert.InRange(shots[^1] - shots[0], framesPerShot * (shots.Count - 1) - 1, framesPerShot * (shots.Count - 1) + 1);
        // At 20 frames a shot the run yields 36 shots, or 35 if the last falls just beyond it; at
        // 120 frames it yields 6 or 5.
        Assert.InRange(shots.Count, 720 / framesPerShot - 1, 720 / framesPerShot);
    }

    [Fact]
    public void A_frame_longer_than_the_period_fires_one_shot_and_the_surplus_brings_the_next_one_sooner()
    {
        var map = PlaceMap();
        SpawnTarget(map, pixels: 10);
        var turret = IdleTurret(map);
        turret.StartShooting(false);

        // With a period of 2 s, a frame of 4.5 s pays for one shot and leaves 2.5 s on the clock.
        // That is more than another period, so the very next ordinary frame fires again.
        FrameLoop.Step(4.5f);
        Assert.Single(turret.BulletsInFlight);

        Host.Step();
        Assert.Equal(2, turret.BulletsInFlight.Count);
    }

    [Fact]
    public void Turrets_placed_together_first_fire_at_scattered_moments_within_their_first_period()
    {
        RandomGenerator.Seed(7);
        var map = PlaceMap();
        SpawnTarget(map, pixels: 40);
        var turrets = Enumerable.Range(0, 5).Select(_ => map.TurretArea.InstallTurret(VyTurretType.Map1Turret1, false)).ToList();
        var firstShot = new Dictionary<VyPfTurret, double>();
        // Turrets start shooting half a second after installation; the first shots are then
        // expected between 0.1 s and one full period of 2 s later, give or take a frame or two.
        double shootingStarts = Host.SimSeconds + 0.51;

        Host.RunUntil(() =>
        {
            // The key check keeps the earliest time for each turret, since later frames would
            // otherwise overwrite it.
            foreach (var t in turrets)
                if (t.BulletsInFlight.Count > 0 && !firstShot.ContainsKey(t)) firstShot[t] = Host.SimSeconds;
            return firstShot.Count == turrets.Count;
        }, 300);

        Assert.Equal(turrets.Count, firstShot.Count);
        Assert.All(firstShot.Values, t => Assert.InRange(t - shootingStarts, 0.1 - Host.Dt, 2.0 + 2 * Host.Dt));
        Assert.True(firstShot.Values.Distinct().Count() > 1);
    }

    [Fact]
    public void Without_an_attackable_giant_the_turret_takes_no_bullet_from_the_pool()
    {
        var map = PlaceMap();
        var turret = IdleTurret(map);
        turret.StartShooting(false);

        Host.RunSeconds(5);

        // Inactive objects are searched too, so a bullet that had been taken out and put back
        // unused would also be found.
        Assert.Null(EngineObject.FindObjectOfType<VyPfBullet>(includeInactive: true));
    }

    [Fact]
    public void A_bullet_flies_in_a_straight_line_at_the_bullet_speed_to_where_its_pixel_was()
    {
        var map = PlaceMap();
        var giant = SpawnTarget(map, pixels: 3, position: new Vector3(0, 0, 14));
        // The bullet is launched without a turret, which keeps the shooting clock and the hit
        // handling out of the measurement.
        var bullet = Pool.PopupBullet(null);
        var from = new Vector3(2, 1, -6);
        bullet.Position = from;
        var point = giant.GetAttackablePoint(false);
        var to = point.TargetCube.transform.position;

        float flight = bullet.FlyTo(point);
        Assert.Equal(Vector3.Distance(from, to) / Define.BulletSpeed, flight, 5);

        // Moving the giant after the launch shows that the destination is fixed when FlyTo is
        // called and the bullet does not follow its target.
        giant.transform.position += new Vector3(5, 0, 0);
        for (int frame = 1; frame * Host.Dt < flight; frame++)
        {
            Host.Step();
            // After n frames the bullet should be n * Dt * BulletSpeed along the line. The loop
            // stops before the arrival frame, where this formula would overshoot the target.
            var expected = from + Vector3.Normalize(to - from) * Define.BulletSpeed * frame * Host.Dt;
            Assert.True(Vector3.Distance(expected, bullet.Position) < 1e-3f, $"frame {frame}: {bullet.Position} instead of {expected}");
        }
        Host.Step();
        Assert.True(Vector3.Distance(to, bullet.Position) < 1e-4f);
        Assert.False(bullet.IsFlying);
    }

    [Fact]
    public void The_hit_is_reported_after_exactly_the_flight_time_and_the_bullet_goes_back_to_the_pool()
    {
        var map = PlaceMap();
        var giant = SpawnTarget(map, pixels: 5, position: new Vector3(3, 0, 40));
        var turret = IdleTurret(map);
        long moneyBefore = (long)Archive.Items.Money;
        turret.StartShooting(false);

        var bullet = RunUntilFired(turret);
        // Stopping after one shot ties the single lost pixel and the money gained to this bullet
        // alone.
        turret.StopShooting();
        double firedAt = Time.timeAsDouble;
        float flight = bullet.FlyDuration;
        Assert.True(flight > 0.5f, "the target should be far enough for a flight of several frames");

        Host.RunUntil(() => giant.GetLivePixelCount() < 5, 200);
        double landedAt = Time.timeAsDouble;

        Assert.InRange(landedAt - firedAt, flight - 1e-5, flight + Host.Dt);
        Assert.Equal(4, giant.GetLivePixelCount());
        Assert.True(IsIdleInPool(bullet));
        Assert.Empty(turret.BulletsInFlight);
        Assert.True(Archive.Items.Money > moneyBefore);
    }

    [Fact]
    public void Firing_kicks_the_barrels_back_and_they_return_to_rest()
    {
        var map = PlaceMap();
        SpawnTarget(map, pixels: 5);
        var turret = IdleTurret(map);
        var gun = turret._reaction.transform;
        var rest = gun.localPosition;
        turret.StartShooting(false);

        RunUntilFired(turret);
        turret.StopShooting();
        // Four frames in, the recoil shows as a drop in local Z of more than 0.05; a further 0.3 s
        // must bring the barrels back to the rest position read before firing.
        Host.RunFrames(4);
        Assert.True(gun.localPosition.Z < rest.Z - 0.05f);

        Host.RunSeconds(0.3);
        Assert.True(Vector3.Distance(rest, gun.localPosition) < 1e-4f);
    }

    [Fact]
    public void The_turret_that_lands_the_last_pixel_removes_the_giant_once()
    {
        var map = PlaceMap();
        var giant = SpawnTarget(map, pixels: 2);
        var turret = IdleTurret(map);
        GameState.TimeScaleBulletShooting = Define.TurretShootingSpeedFast;
        turret.StartShooting(false);

        Host.RunUntil(() => giant.GetLivePixelCount() == 0, 300);

        // No step separates this from the wait, so the giant has to leave the manager in the same
        // frame as its last pixel.
        Assert.Equal(0, map.GiantManager.GetGiantCount());
        Assert.True(IsIdleInPool(giant));
        // A second removal is refused with false because the manager no longer holds the giant.
        Assert.False(map.GiantManager.RemoveGiant(giant));
    }
}
