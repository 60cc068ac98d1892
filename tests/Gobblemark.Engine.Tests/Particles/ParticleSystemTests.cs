/*
 * Runs particle systems through simulated time and checks emission, lifetime, stopping, looping,
 * simulation space, shapes and the curves over life. Most tests take a one-shot system from Burst,
 * change the few settings they care about, step the host and then read the particle count or the
 * particles themselves. Settings have to be in place before the first step, because that is when
 * the burst at time 0 goes off. Long lifetimes are used where deaths would blur the count.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class ParticleSystemTests : EngineFixture
{
    /// <summary>
    /// Looping and the steady rate are switched off, so the particles come from the single burst at
    /// time 0 and the count is exact. Tests that need more emission turn these back on.
    /// </summary>
    static ParticleSystem Burst(int count, float duration = 1f, float lifetime = 0.5f)
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.looping = false;
        ps.duration = duration;
        ps.startLifetime = lifetime;
        ps.rateOverTime = 0f;
        ps.bursts.Add(new ParticleBurst(0f, count));
        return ps;
    }

    [Fact]
    public void A_burst_emits_its_count_and_the_particles_die_after_their_lifetime()
    {
        var ps = Burst(30);
        Host.Step();
        Assert.True(ps.isPlaying);
        Assert.Equal(30, ps.particleCount);
        Assert.Equal(30, ps.particles.Length);

        // With the first step this is just short of the 0.5 s lifetime, so all 30 must still live;
        // the next 0.05 s carries them past it.
        Host.RunSeconds(0.45);
        Assert.Equal(30, ps.particleCount);
        Host.RunSeconds(0.05);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void A_non_looping_system_stops_playing_once_its_cycle_and_last_particle_are_over()
    {
        var ps = Burst(5, duration: 1f, lifetime: 0.5f);
        ps.rateOverTime = 10f;
        // The cycle ends at 1 s, but particles born near its end live until about 1.5 s. At 1.4 s
        // the system therefore still counts as playing, and at 1.6 s it is over.
        Host.RunSeconds(1.4);
        Assert.True(ps.isPlaying);
        Assert.True(ps.particleCount > 0);
        Host.RunSeconds(0.2);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Stop_ends_emission_and_with_clear_empties_at_once()
    {
        var ps = Burst(10, lifetime: 5f);
        ps.looping = true;
        ps.rateOverTime = 20f;
        Host.RunSeconds(0.5);
        ps.Stop();
        Assert.False(ps.isPlaying);
        // Neither playing nor stopped: after a plain Stop the system is in between for as long as
        // particles remain alive.
        Assert.False(ps.isStopped);
        int alive = ps.particleCount;
        // The particles live 5 s and are at most 1.5 s old here, so none can die and an unchanged
        // count proves that emission has ended.
        Host.RunSeconds(1);
        Assert.Equal(alive, ps.particleCount);

        ps.Stop(clear: true);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
        Host.RunSeconds(1);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts_every_cycle_and_emits_its_rate_up_to_the_cap()
    {
        var ps = Burst(5, duration: 0.5f, lifetime: 10f);
        ps.looping = true;
        // Bursts fall at 0, 0.5 and 1.0 s, giving 3 × 5 = 15; the extra 0.01 s makes sure the
        // third one is reached.
        Host.RunSeconds(1.01);
        Assert.Equal(15, ps.particleCount);

        var rate = new GameObject("rate").AddComponent<ParticleSystem>();
        rate.rateOverTime = 30f;
        rate.startLifetime = 10f;
        rate.maxParticles = 50;
        Host.RunSeconds(1);
        // One frame's rounding may hold back the thirtieth particle. After 3 s the rate alone
        // would give about 90, so the 50 found later is the cap at work.
        Assert.InRange(rate.particleCount, 29, 30);
        Host.RunSeconds(2);
        Assert.Equal(50, rate.particleCount);
    }

    [Fact]
    public void PlayOnAwake_switched_off_by_a_component_waking_alongside_keeps_the_system_still()
    {
        var template = new Template("fx", () =>
        {
            var go = new GameObject("fx");
            go.AddComponent<ParticleSystem>();
            // Added after the particle system, whose playOnAwake it clears in its own Awake. The
            // system must therefore not settle on playing before its sibling components have
            // woken.
            go.AddComponent<SwitchesAutoPlayOff>();
            return go;
        });
        var ps = template.Instantiate(new GameObject("parent").transform).GetComponent<ParticleSystem>();
        Host.RunSeconds(1);
        Assert.False(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);

        ps.Play();
        Host.RunSeconds(0.5);
        Assert.True(ps.particleCount > 0);
    }

    sealed class SwitchesAutoPlayOff : Behaviour
    {
        protected internal override void Awake() => GetComponent<ParticleSystem>().playOnAwake = false;
    }

    [Fact]
    public void Gravity_pulls_world_particles_which_stay_put_when_the_system_moves()
    {
        var ps = Burst(1, lifetime: 10f);
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.shapeAngle = 0f;
        ps.shapeRadius = 0f;
        // With no angle, radius or speed the particle starts at rest at the origin, which leaves
        // gravity as its only motion: 9.81 × 1² / 2 is about 4.9 down after 1 s. The tolerance
        // covers the error of stepping by frames.
        ps.startSpeed = 0f;
        ps.gravityModifier = 1f;
        Host.RunSeconds(1);
        Assert.Equal(-9.81f * 1f * 1f / 2f, ps.particles[0].position.Y, 0.2f);

        ps.transform.position = new Vector3(100, 0, 0);
        Host.Step();
        Assert.InRange(ps.particles[0].position.X, -0.01f, 0.01f);
    }

    [Fact]
    public void Local_particles_follow_the_system_and_a_cone_of_zero_angle_fires_straight_forward()
    {
        var ps = Burst(20, lifetime: 10f);
        ps.shapeAngle = 0f;
        ps.shapeRadius = 0f;
        ps.startSpeed = 2f;
        // Turning 90 degrees about Y points forward along +X, so speed 2 for 1 s brings the
        // particles to (2, 0, 0).
        ps.transform.eulerAngles = new Vector3(0, 90, 0);
        Host.RunSeconds(1);
        foreach (var p in ps.particles)
            Assert.True(Vector3.Distance(new Vector3(2, 0, 0), p.position) < 0.05f, $"{p.position}");

        // Reported positions are in world space, so moving the system shows up in them at once for
        // local particles.
        ps.transform.position = new Vector3(0, 10, 0);
        Host.Step();
        Assert.Equal(10f, ps.particles[0].position.Y, 1e-3f);
    }

    [Fact]
    public void A_sphere_emits_inside_its_radius_outwards()
    {
        var ps = Burst(200, lifetime: 10f);
        ps.shape = ParticleShape.Sphere;
        ps.shapeRadius = 2f;
        // Without speed the particles stay where they were born, so the distances measure the
        // shape itself.
        ps.startSpeed = 0f;
        ps.transform.position = new Vector3(5, 5, 5);
        Host.Step();
        foreach (var p in ps.particles)
            Assert.True(Vector3.Distance(new Vector3(5, 5, 5), p.position) <= 2f + 1e-4f);
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_the_life()
    {
        var ps = Burst(3, lifetime: 1f);
        ps.startSize = 2f;
        ps.startColor = new ColorRange(Color.red, Color.red);
        ps.sizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0);
        ps.colorOverLifetime = new ColorRange(Color.white, Color.white.WithAlpha(0f));
        Host.Step();
        Host.RunSeconds(0.5);
        var p = ps.particles[0];
        // Halfway through life the curve gives 0.5, and the start size of 2 times 0.5 is 1. The
        // colour is multiplied in the same way: red times white at half alpha keeps red at 1 and
        // alpha at 0.5.
        Assert.Equal(1f, p.size, 0.05f);
        Assert.Equal(1f, p.color.r);
        Assert.Equal(0f, p.color.g);
        Assert.Equal(0.5f, p.color.a, 0.05f);
    }

    [Fact]
    public void A_random_start_colour_lies_between_its_two_ends()
    {
        var ps = Burst(100);
        ps.startColor = new ColorRange(Color.black, Color.white);
        Host.Step();
        float min = 1, max = 0;
        foreach (var p in ps.particles)
        {
            // Equal channels show that one random position between the two colours is used for the
            // whole particle, not one for each channel.
            Assert.Equal(p.color.r, p.color.g);
            min = MathF.Min(min, p.color.r);
            max = MathF.Max(max, p.color.r);
        }
        // With 100 evenly spread draws, missing the lowest or highest fifth has a chance of about
        // 0.8^100, so the check is practically stable.
        Assert.True(min < 0.2f && max > 0.8f, $"{min}..{max}");
    }
}
