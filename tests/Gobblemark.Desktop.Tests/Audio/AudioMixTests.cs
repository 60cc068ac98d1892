/*
 * Checks the mixing arithmetic of AudioMix on plain arrays, with no audio source or device.
 * Attenuation is tested as a table of distances, and Add through the three things it leaves
 * behind: the samples added to the buffer, the moved cursor, and whether the clip has more to
 * play.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Desktop.Tests;

public class AudioMixTests
{
    /// <summary>
    /// Each value is a tenth of its index, so an output sample shows which clip position it was
    /// read from.
    /// </summary>
    static readonly AudioClip Ramp = new("ramp", 100, new[] { 0f, 0.1f, 0.2f, 0.3f, 0.4f });

    /// <summary>
    /// Between the limits the gain is min / distance, as 7 / 14 = 0.5; past the maximum it stays at
    /// min / max, as 7 / 70 = 0.1. A blend of 0.5 goes halfway from 1 to 0.5, giving 0.75.
    /// </summary>
    [Theory]
    [InlineData(3f, 7f, 500f, 1f, 1f)]
    [InlineData(14f, 7f, 500f, 1f, 0.5f)]
    [InlineData(1000f, 7f, 70f, 1f, 0.1f)]
    [InlineData(1000f, 7f, 500f, 0f, 1f)]
    [InlineData(14f, 7f, 500f, 0.5f, 0.75f)]
    // A maximum below the minimum cannot make a source louder than full.
    [InlineData(50f, 7f, 2f, 1f, 1f)]
    public void Attenuation_is_full_near_then_falls_with_distance_as_far_as_the_blend_says(float distance, float min, float max, float blend, float expected)
    {
        Assert.Equal(expected, AudioMix.Attenuation(distance, min, max, blend), 4);
    }

    [Fact]
    public void At_pitch_one_and_the_clip_rate_the_samples_are_copied_with_the_gain()
    {
        var output = new float[8];
        // Starting at sample 1 leaves four samples for eight places, so the rest stay zero and the
        // result is false.
        double cursor = 1;
        bool more = AudioMix.Add(output, 100, Ramp, ref cursor, 1f, false, 0.5f);
        Assert.False(more);
        Assert.Equal(new[] { 0.05f, 0.1f, 0.15f, 0.2f, 0f, 0f, 0f, 0f }, output.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void Pitch_and_output_rate_step_through_the_clip_between_its_samples()
    {
        var faster = new float[2];
        double cursor = 0;
        AudioMix.Add(faster, 100, Ramp, ref cursor, 2f, false, 1f);
        Assert.Equal(new[] { 0f, 0.2f }, faster.Select(v => MathF.Round(v, 4)));
        Assert.Equal(4, cursor);

        var finer = new float[3];
        cursor = 0;
        // An output rate twice the clip's moves the cursor half a sample at a time, so 0.05 is
        // interpolated between 0 and 0.1.
        AudioMix.Add(finer, 200, Ramp, ref cursor, 1f, false, 1f);
        Assert.Equal(new[] { 0f, 0.05f, 0.1f }, finer.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void A_looping_clip_wraps_round_and_adds_to_what_is_there()
    {
        var output = Enumerable.Repeat(1f, 7).ToArray();
        double cursor = 3;
        bool more = AudioMix.Add(output, 100, Ramp, ref cursor, 1f, true, 1f);
        Assert.True(more);
        Assert.Equal(new[] { 1.3f, 1.4f, 1f, 1.1f, 1.2f, 1.3f, 1.4f }, output.Select(v => MathF.Round(v, 4)));
        // From 3, seven steps reach 10, which wraps to 0 in a clip of five.
        Assert.Equal(0, cursor);
    }

    [Fact]
    public void A_held_play_head_is_silent_and_an_ended_clip_adds_nothing()
    {
        var output = new float[4];
        double cursor = 2;
        Assert.True(AudioMix.Add(output, 100, Ramp, ref cursor, 0f, false, 1f));
        // 5 is the clip's length, one past its last sample.
        cursor = 5;
        Assert.False(AudioMix.Add(output, 100, Ramp, ref cursor, 1f, false, 1f));
        Assert.All(output, v => Assert.Equal(0f, v));
    }
}
