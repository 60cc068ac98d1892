/*
 * Checks what a bullet hit does to one giant and how that giant enters, walks and is reused. Most
 * tests take a pixel with Reserve and pass it to Hit, which calls HandleBulletCollision directly,
 * so neither flight time nor the spawner plays a part. The outcome is then read from the pixel's
 * physics, the giant's live count, the money, the saved file and PlayStats. The later tests send
 * the same giant through the pool and watch its entrance and its stroll frame by frame.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class GiantHitTests : StompfallWorld
{
    readonly VyPfGiant _giant;

    public GiantHitTests()
    {
        _giant = StandingGiant(VyGiantType.Map1Giant3, AreaCenter, MapObject.transform);
        Host.Step();
    }

    /// <summary>
    /// Lands a bullet at once on a point that was reserved earlier. The turret type matters only
    /// for the earning, so tests about physics use the default.
    /// </summary>
    void Hit(VyPfGiant.VyGiantAttackPoint point, VyTurretType type = VyTurretType.Map1Turret1) =>
        point.TargetGiant.HandleBulletCollision(BulletOf(type), point);

    [Fact]
    public void A_hit_pixel_flies_up_and_out_lands_and_comes_to_rest_left_behind_by_the_walking_giant()
    {
        _giant.StartStroll(AreaCenter, 10, 20);
        var point = Reserve(_giant);
        var pixel = point.TargetCube;
        // Read before the hit, because the pixel leaves the giant and starts to move as soon as it
        // is struck.
        var start = pixel.GetCenterPosition();
        float size = pixel.transform.lossyScale.Y;

        Hit(point);

        Assert.True(pixel.IsDead);
        Assert.False(pixel.GetComponent<Rigidbody>().isKinematic);
        Assert.True(pixel.GetComponent<BoxCollider>().enabled);
        // Hanging the pixel under the map instead of the giant is what leaves it behind when the
        // giant walks on.
        Assert.Same(MapObject.transform, pixel.transform.parent);
        // The fallen pixel is no longer among the giant's children, so counting those gives the
        // live pixels independently of the giant's own counter.
        Assert.Equal(_giant.GetComponentsInChildren<VyPixelCube>().Count(), _giant.GetLivePixelCount());
        Assert.Equal(1, PlayStats.PixelsKnockedOff);

        float peak = start.Y;
        for (int i = 0; i < 30; i++)
        {
            Host.Step();
            peak = MathF.Max(peak, pixel.GetCenterPosition().Y);
        }
        // A giant's pixels are big blocks falling from high up; they settle within a few seconds.
        Host.RunSeconds(4.5);
        var rest = pixel.GetCenterPosition();

        Assert.True(peak > start.Y + 0.1f, $"it flies up ({start.Y} to {peak})");
        // Only X and Z are compared, so the height of the fall cannot pass for outward movement.
        Assert.True(Vector2.Distance(new(rest.X, rest.Z), new(start.X, start.Z)) > 0.5f, "and out");
        // A block collides a little inside its faces, so it rests a little sunk into the ground.
        Assert.InRange(rest.Y, size * 0.3f, size * 0.75f);
        Assert.True(pixel.GetComponent<Rigidbody>().IsSleeping(), "it lies still on the ground");
        Assert.True(Vector3.Distance(_giant.transform.position, AreaCenter) > 1f, "while the giant walked on");
    }

    [Fact]
    public void A_fallen_pixel_is_hidden_five_seconds_after_it_fell()
    {
        var point = Reserve(_giant);
        var pixel = point.TargetCube;
        Hit(point);

        // The two waits bracket the five seconds: still shown at 4.9, hidden by 5.1.
        Host.RunSeconds(4.9);
        Assert.True(pixel.gameObject.activeSelf);
        Host.RunSeconds(0.2);
        Assert.False(pixel.gameObject.activeSelf);
    }

    /// <summary>
    /// Columns are turret, income level, booster and expected earning. The base is 1 for the first
    /// turret and four times more per tier, so the seventh pays 4096 and the first of Map2 carries
    /// on at 16384. Each income level above 1 adds one hundredth: level 51 gives 4 * 1.5 = 6, and
    /// level 100 with the booster gives 4 * 1.99 * 2 = 15.92.
    /// </summary>
    public static TheoryData<VyTurretType, int, bool, float> Earnings => new()
    {
        { VyTurretType.Map1Turret1, 1, false, 1f },
        { VyTurretType.Map1Turret3, 1, false, 16f },
        { VyTurretType.Map1Turret7, 1, false, 4096f },
        { VyTurretType.Map1Turret2, 51, false, 4f * 1.5f },
        { VyTurretType.Map1Turret2, 100, true, 4f * 1.99f * 2f },
        { VyTurretType.Map2Turret1, 1, true, 16384f * 2f },
    };

    [Theory]
    [MemberData(nameof(Earnings))]
    public void Each_pixel_pays_its_turret_tier_times_the_income_level_doubled_under_the_booster_saved_and_announced(
        VyTurretType turret, int incomeLevel, bool doubleIncome, float earning)
    {
        Items.Money = 100f;
        Items.IncomeLevel = incomeLevel;
        GameState.BoosterDoubleIncomeRemainedTime = doubleIncome ? 30f : 0f;
        var announced = new List<float>();
        // The message carries the new balance, not the amount earned, so two hits must announce
        // two rising totals.
        Messenger<float>.AddListener("EVENT_MONEY_CHANGED", announced.Add);

        Hit(Reserve(_giant), turret);
        Hit(Reserve(_giant), turret);

        float expected = 100f + 2 * earning;
        Assert.Equal(expected, Items.Money, 0.01f);
        Assert.Equal(new[] { 100f + earning, expected }, announced, new FloatNear(0.01f));
        // A fresh ArchiveItems reads the file back, so the check covers what was written and not
        // just the balance in memory.
        var saved = new ArchiveItems();
        Assert.True(saved.Load(Path.Combine(Data.Path, "abdata2")));
        Assert.Equal(expected, saved.Money, 0.01f);
    }

    [Fact]
    public void A_late_game_balance_still_gains_a_tier_one_earning_and_saves_it_exactly()
    {
        // A float balance of 1e9 has a step of 64, so one earned coin would vanish.
        Items.Money = 1e9;
        Items.IncomeLevel = 1;

        Hit(Reserve(_giant), VyTurretType.Map1Turret1);

        // Compared without a tolerance: the balance has to stay a double all the way from the
        // earning to the saved file.
        Assert.Equal(1e9 + 1, Items.Money);
        var saved = new ArchiveItems();
        Assert.True(saved.Load(Path.Combine(Data.Path, "abdata2")));
        Assert.Equal(1e9 + 1, saved.Money);
    }

    [Fact]
    public void A_second_bullet_at_a_fallen_pixel_pays_nothing()
    {
        var point = Reserve(_giant);
        Hit(point);
        double money = Items.Money;
        int live = _giant.GetLivePixelCount();

        // The same point is used again with a turret worth 4096, so a second payment could not be
        // missed.
        Hit(point, VyTurretType.Map1Turret7);

        Assert.Equal(money, Items.Money);
        Assert.Equal(live, _giant.GetLivePixelCount());
        Assert.Equal(1, PlayStats.PixelsKnockedOff);
    }

    [Fact]
    public void The_returned_giant_is_rebuilt_whole_and_its_fallen_pixels_are_not_hidden_later()
    {
        var pixels = PixelsOf(_giant).ToList();
        // Parents and local positions are noted while the giant is whole, since hits move pixels
        // out from under their roots.
        var placed = pixels.ToDictionary(p => p, p => (p.transform.parent, p.transform.localPosition));
        for (int i = 0; i < 20; i++) Hit(Reserve(_giant));
        Host.RunSeconds(1);

        Pool.ReturnGiant(_giant);
        var again = Pool.PopupGiant(VyGiantType.Map1Giant3, MapObject.transform);
        // Together with the second before the return, this runs past the five-second hiding time
        // of every fallen pixel. A hide still pending from the giant's earlier life would show up
        // as an inactive pixel.
        Host.RunSeconds(6);

        Assert.Same(_giant, again);
        Assert.Equal(pixels.Count, again.GetLivePixelCount());
        Assert.False(again.IsGiantAttackable());
        Assert.All(pixels, p =>
        {
            Assert.False(p.IsDead);
            Assert.True(p.gameObject.activeSelf);
            Assert.True(p.GetComponent<Rigidbody>().isKinematic);
            Assert.False(p.GetComponent<BoxCollider>().enabled);
            Assert.Same(placed[p].parent, p.transform.parent);
            Assert.Equal(placed[p].localPosition, p.transform.localPosition);
        });
        // Passing false skips the entrance, so the giant can offer pixels right away.
        again.MakeGiantAttackable(false);
        var offered = new HashSet<VyPixelCube>();
        // Each call reserves what it returns, so the loop ends when nothing is left. The set must
        // reach the full count, which shows that no reservation outlived the return to the pool.
        for (var p = again.GetAttackablePoint(true); p.TargetGiant != null; p = again.GetAttackablePoint(true)) offered.Add(p.TargetCube);
        Assert.Equal(pixels.Count, offered.Count);
    }

    [Fact]
    public void A_giant_appears_with_a_short_overshoot_and_is_a_target_once_it_stands_at_full_size()
    {
        // Taken before the giant goes back to the pool, because its entrance starts from scale
        // zero.
        var scale = _giant.transform.localScale;
        var giant = _EnteringAgain();
        Assert.Equal(Vector3.Zero, giant.transform.localScale);

        float largest = 0f;
        while (!giant.IsGiantAttackable())
        {
            // All through the entrance the giant must offer no point, even to a query that
            // reserves nothing.
            Assert.Null(giant.GetAttackablePoint(false).TargetGiant);
            Host.Step();
            largest = MathF.Max(largest, giant.transform.localScale.X);
        }

        // SimSeconds includes the frame stepped in the constructor, which the upper bound leaves
        // room for.
        Assert.InRange(Host.SimSeconds, 0.35, 0.5);
        Assert.True(largest > scale.X * 1.02f, "out-back overshoots");
        Assert.Equal(scale, giant.transform.localScale);
    }

    [Fact]
    public void A_giant_put_back_during_its_entrance_comes_out_again_whole_and_waits_for_its_next_entrance()
    {
        var scale = _giant.transform.localScale;
        var giant = _EnteringAgain();
        // Five frames are well inside the entrance, so the return interrupts it.
        Host.RunFrames(5);
        Pool.ReturnGiant(giant);

        var again = Pool.PopupGiant(VyGiantType.Map1Giant3, MapObject.transform);
        Assert.Same(giant, again);
        // Long enough for the interrupted entrance to have finished. If it still ran, it would
        // make the giant attackable or change its scale.
        Host.RunSeconds(1);
        Assert.False(again.IsGiantAttackable());
        Assert.Equal(scale, again.transform.localScale);
    }

    /// <summary>The giant put back and taken out again, making its entrance.</summary>
    VyPfGiant _EnteringAgain()
    {
        Pool.ReturnGiant(_giant);
        var giant = Pool.PopupGiant(VyGiantType.Map1Giant3, MapObject.transform);
        // Passing true plays the entrance; the giant becomes a target only when that ends.
        giant.MakeGiantAttackable(true);
        return giant;
    }

    [Fact]
    public void A_giant_walks_between_the_near_and_far_bands_and_backs_away_facing_the_camera()
    {
        var c = AreaCenter;
        _giant.StartStroll(c, 10, 20);
        var zs = new List<float>();
        bool backedAway = false;
        // Four minutes at 60 frames a second, enough for several trips between the bands.
        for (int i = 0; i < 60 * 240; i++)
        {
            float before = _giant.transform.position.Z;
            Host.Step();
            var p = _giant.transform.position;
            zs.Add(p.Z);
            // The stroll area is 10 wide and 20 deep around its centre, so half of each is the
            // limit, with 0.1 to spare.
            Assert.InRange(p.X, c.X - 5.1f, c.X + 5.1f);
            Assert.InRange(p.Z, c.Z - 10.1f, c.Z + 10.1f);
            // A growing Z means walking away from the camera. Facing is sampled once every 60
            // frames and only in the far half.
            if (p.Z > before && i % 60 == 0 && p.Z - c.Z > 0f)
            {
                Assert.True(_giant.transform.forward.Z < -0.5f, "walking away it keeps its face to the camera");
                backedAway = true;
            }
        }

        Assert.True(backedAway);
        // Entering and leaving the near band each count as one crossing. The walk starts at the
        // centre, outside the band, so four crossings are two full visits.
        int crossings = 0;
        for (int i = 1; i < zs.Count; i++)
            if (zs[i - 1] < c.Z - 6.5f != zs[i] < c.Z - 6.5f) crossings++;
        Assert.True(crossings >= 4, $"it reaches the near band again and again ({crossings})");
        Assert.True(zs.Max() > c.Z + 6.5f && zs.Min() < c.Z - 6.5f);
    }
}
