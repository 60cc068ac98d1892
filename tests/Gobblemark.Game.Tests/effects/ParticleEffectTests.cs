/*
 * Checks the pooled particle effects: starting, stopping, returning by themselves and being
 * reused. The table Kinds hides their differing popup and StartEffect signatures behind two
 * delegates, so one theory can run over the different kinds. An effect that returns by itself does
 * so 0.2 s after its particle duration, and the tests derive the expected time from the effect's
 * own particle system. The remaining tests cover an early return by the owner, reset on reuse, and
 * effects with no usable duration or no particle system.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class ParticleEffectTests : EffectWorld
{
    /// <summary>How each kind is taken from the pool and started (autoDestroy is ignored by the kinds that take none).</summary>
    static readonly Dictionary<string, (Func<ObjectPoolManager, VyPfParticleEffect> popup, Action<VyPfParticleEffect, bool> start)> Kinds = new()
    {
        ["BulletDestroy"] = (p => p.PopupEffectBulletDestroy(null), (e, a) => ((VyPfEffectBulletDestroy)e).StartEffect(a)),
        ["GainMoney"] = (p => p.PopupEffectGainMoney(null), (e, a) => ((VyPfEffectGainMoney)e).StartEffect(a)),
        ["TurretMerged"] = (p => p.PopupEffectTurretMerged(null), (e, a) => ((VyPfEffectTurretMerged)e).StartEffect(a)),
        ["CloudExplosion"] = (p => p.PopupEffectCloudExplosion(null), (e, a) => ((VyPfEffectCloudExplosion)e).StartEffect(a)),
        ["CloudExplosionOnce"] = (p => p.PopupEffectCloudExplosionOnce(null), (e, a) => ((VyPfEffectCloudExplosionOnce)e).StartEffect(a)),
        ["CharacterLevelUpgraded"] = (p => p.PopupEffectCharacterLevelUpgraded(null), (e, _) => ((VyPfEffectCharacterLevelUpgraded)e).StartEffect()),
        ["LevelSucceeded1"] = (p => p.PopupEffectLevelSucceeded1(null), (e, a) => ((VyPfEffectLevelSucceeded1)e).StartEffect(a)),
        ["SuccessConfettiBlast"] = (p => p.PopupEffectSuccessConfettiBlast(null), (e, a) => ((VyPfEffectSuccessConfettiBlast)e).StartEffect(a)),
        ["LevelFailed1"] = (p => p.PopupEffectLevelFailed1(null), (e, _) => ((VyPfEffectLevelFailed1)e).StartEffect()),
    };

    /// <summary>
    /// Taken from the table's keys, so a kind added to Kinds is also run through the theory below.
    /// </summary>
    public static TheoryData<string> AllKinds => new(Kinds.Keys);

    VyPfParticleEffect Popup(string kind) => Kinds[kind].popup(Pool);

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void A_template_stays_still_until_started_then_shows_and_goes_back_after_its_duration_and_the_margin(string kind)
    {
        var effect = Popup(kind);
        Assert.NotNull(effect._particle);
        Assert.False(effect._particle.looping);
        // A few frames pass without a start, to show that the template does not begin playing on
        // its own.
        Host.RunFrames(3);
        Assert.False(effect._particle.isPlaying);

        effect.transform.position = new Vector3(2, 1, 3);
        double started = Time.timeAsDouble;
        Kinds[kind].start(effect, true);
        Host.RunFrames(2);
        Assert.True(effect._particle.particleCount > 0);

        // The time counts from before the start, so the two frames already run are included in the
        // duration plus 0.2 s.
        AssertReturnedAfter(effect, effect._particle.duration + 0.2f, started);
    }

    /// <summary>
    /// The columns are kind, looping, autoDestroy and whether it returns. CharacterLevelUpgraded
    /// and LevelFailed1 take no autoDestroy, so that column does nothing for them: LevelFailed1 is
    /// listed with false and still goes back.
    /// </summary>
    [Theory]
    // The bursts go back only when asked to and when they do not loop.
    [InlineData("BulletDestroy", false, false, false)]
    [InlineData("BulletDestroy", true, true, false)]
    [InlineData("GainMoney", true, true, false)]
    [InlineData("TurretMerged", true, true, false)]
    [InlineData("CloudExplosion", true, true, false)]
    [InlineData("CloudExplosionOnce", true, true, false)]
    [InlineData("CharacterLevelUpgraded", true, true, false)]
    // The finish effects go back whenever asked to, looping or not.
    [InlineData("LevelSucceeded1", true, true, true)]
    [InlineData("LevelSucceeded1", false, false, false)]
    [InlineData("SuccessConfettiBlast", true, true, true)]
    [InlineData("SuccessConfettiBlast", false, false, false)]
    [InlineData("LevelFailed1", true, false, true)]
    public void Whether_an_effect_goes_back_by_itself_depends_on_its_kind_its_looping_and_autoDestroy(string kind, bool looping, bool autoDestroy, bool returns)
    {
        var effect = Popup(kind);
        // Looping is set before the start, so that it is in force when the effect starts.
        effect._particle.looping = looping;
        Kinds[kind].start(effect, autoDestroy);
        if (returns)
        {
            AssertReturnedAfter(effect, effect._particle.duration + 0.2f);
            return;
        }
        // Three seconds beyond the duration is far past the 0.2 s margin, so an effect still out
        // now has no return pending at the usual time.
        Host.RunSeconds(effect._particle.duration + 3);
        Assert.True(effect.gameObject.activeSelf);
        // A looping effect is still playing, while a single one has finished but stays out of the
        // pool.
        Assert.Equal(looping, effect._particle.isPlaying);
    }

    [Fact]
    public void A_bursts_playing_state_follows_its_particle_system()
    {
        var effect = Pool.PopupEffectGainMoney(null);
        Assert.False(effect.IsPlaying());
        effect.StartEffect(false);
        Assert.True(effect.IsPlaying());
        effect.StopEffect(false);
        Assert.False(effect.IsPlaying());
    }

    [Fact]
    public void An_effect_reused_from_the_pool_starts_at_the_origin_with_unit_scale_and_no_leftover_particles()
    {
        var parent = new GameObject("giant");
        // The parent stands away from the origin, so the world position of zero expected below
        // cannot be mistaken for a local zero under it.
        parent.transform.position = new Vector3(5, 5, 5);
        var effect = Pool.PopupEffectTurretMerged(parent.transform);
        effect.transform.position = new Vector3(3, 4, 5);
        effect.transform.eulerAngles = new Vector3(0, 90, 0);
        effect.transform.localScale = new Vector3(2, 2, 2);
        effect.StartEffect(false);
        // Particles must exist before the return, or the check for leftovers would prove nothing.
        Host.RunFrames(5);
        Assert.True(effect._particle.particleCount > 0);

        Pool.ReturnEffectTurretMerged(effect);
        var again = Pool.PopupEffectTurretMerged(parent.transform);
        Assert.Same(effect, again);
        Assert.Equal(Vector3.Zero, again.transform.position);
        Assert.Equal(Quaternion.Identity, again.transform.rotation);
        Assert.Equal(Vector3.One, again.transform.localScale);
        Assert.Equal(0, again._particle.particleCount);
        Assert.False(again._particle.isPlaying);
    }

    [Fact]
    public void An_effect_returned_early_by_its_owner_is_not_returned_again_by_its_old_timer()
    {
        var effect = Pool.PopupEffectBulletDestroy(null);
        // This start arms the return timer; the effect is then given back by hand after three
        // frames, before the timer is due.
        effect.StartEffect(true);
        Host.RunFrames(3);
        Pool.ReturnEffectBulletDestroy(effect);

        var again = Pool.PopupEffectBulletDestroy(null);
        Assert.Same(effect, again);
        // The second start asks for no return, so only a timer left from the first could take the
        // effect away during the two seconds.
        again.StartEffect(false);
        Host.RunSeconds(2);
        Assert.True(again.gameObject.activeSelf);
    }

    [Fact]
    public void Many_hits_reuse_a_handful_of_effects()
    {
        var seen = new HashSet<VyPfEffectBulletDestroy>();
        for (int i = 0; i < 120; i++)
        {
            var effect = Pool.PopupEffectBulletDestroy(null);
            // The set counts distinct objects, so an effect that comes out of the pool again adds
            // nothing.
            seen.Add(effect);
            effect.StartEffect(true);
            Host.RunFrames(3);
        }
        // A hit every 0.05 s with half a second to go back: about ten out at a time.
        Assert.InRange(seen.Count, 8, 12);
    }

    [Fact]
    public void An_effect_whose_duration_and_margin_are_not_positive_goes_back_at_once()
    {
        var effect = Pool.PopupEffectCloudExplosion(null);
        // The duration and the margin cancel out: -0.2 + 0.2 = 0. The return then happens inside
        // StartEffect, which is why no frame is stepped before the check.
        effect._particle.duration = -0.2f;
        effect.StartEffect(true);
        Assert.True(InPool(effect));
    }

    [Fact]
    public void Without_its_particle_system_an_effect_does_nothing_and_never_goes_back_by_itself()
    {
        // The bare template has to be registered before the popup below, which builds its effect
        // from it.
        Resources.Register("Prefabs/Effect/VyPfEffectLevelFailed1", () =>
        {
            var go = new GameObject("bare");
            go.AddComponent<VyPfEffectLevelFailed1>();
            return go;
        });
        var effect = Pool.PopupEffectLevelFailed1(null);
        Assert.Null(effect._particle);
        effect.StartEffect();
        // Start and stop must both get by without a particle system; five seconds then show that
        // no return was scheduled.
        effect.StopEffect(true);
        Host.RunSeconds(5);
        Assert.True(effect.gameObject.activeSelf);
    }
}
