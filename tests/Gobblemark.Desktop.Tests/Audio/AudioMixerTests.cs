/*
 * Plays real AudioSource components in a headless world and reads what AudioMixer produces for
 * them. Play sets up a speaker, and Mix pulls the next few samples; successive calls carry on
 * where the voices stopped, so the order and length of the calls matter. Engine time moves
 * separately, through _host. xUnit makes a new instance for each test, so each starts with its own
 * host and mixer.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Desktop.Tests;

public class AudioMixerTests : IDisposable
{
    const int Rate = 1000;
    /// <summary>
    /// Field initialisers run in order, so the host is there before the mixer. A frame lasts 20 ms.
    /// </summary>
    readonly HeadlessHost _host = new(1f / 50f);
    readonly AudioMixer _mixer = new(null);

    public void Dispose()
    {
        _mixer.Dispose();
        _host.Run.End();
    }

    /// <summary>
    /// With equal samples, the output depends on gain alone and not on the play position.
    /// </summary>
    static AudioClip Constant(float value, int samples) => new("dc", Rate, Enumerable.Repeat(value, samples).ToArray());

    static AudioSource Play(AudioClip clip, Vector3 position, float spatialBlend = 0f, float volume = 1f)
    {
        var go = new GameObject("speaker");
        go.transform.position = position;
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.volume = volume;
        source.spatialBlend = spatialBlend;
        // The distance sums below rest on this 5: at 10 units a fully spatial source has a gain of
        // 5 / 10 = 0.5.
        source.minDistance = 5f;
        source.Play();
        return source;
    }

    float[] Mix(int samples = 4)
    {
        var output = new float[samples];
        _mixer.Mix(output, Rate);
        return output;
    }

    [Fact]
    public void Sources_add_up_at_their_volume_and_distance_from_the_listener_and_a_loud_sum_is_turned_down_under_the_ceiling()
    {
        new GameObject("ears").AddComponent<AudioListener>();
        Play(Constant(0.2f, 1000), Vector3.Zero, volume: 0.5f);
        Play(Constant(0.4f, 1000), new Vector3(0, 0, 10), spatialBlend: 1f);
        // 0.2 at half volume gives 0.1, and 0.4 at distance 10 gives 0.2.
        Assert.All(Mix(), v => Assert.Equal(0.3f, v, 4));

        Play(Constant(1f, 1000), Vector3.Zero);
        var loud = Mix(200);
        Assert.All(loud, v => Assert.InRange(v, 0.5f, AudioMixer.Ceiling));
        // The sum is now 1.3, and the very first sample must already be held down to the ceiling.
        Assert.Equal(AudioMixer.Ceiling, loud[0], 4);
    }

    [Fact]
    public void Without_a_listener_nothing_fades_and_the_listener_is_heard_from_where_it_is_now()
    {
        Play(Constant(0.4f, 1000), new Vector3(0, 0, 20), spatialBlend: 1f);
        Assert.All(Mix(), v => Assert.Equal(0.4f, v, 4));

        var ears = new GameObject("ears");
        ears.AddComponent<AudioListener>();
        ears.transform.position = new Vector3(0, 0, 10);
        Assert.All(Mix(), v => Assert.Equal(0.2f, v, 4));
        ears.transform.position = new Vector3(0, 0, 16);
        // The listener is now 4 units away, inside the minimum distance, so the gain is full
        // again.
        Assert.All(Mix(), v => Assert.Equal(0.4f, v, 4));
    }

    [Fact]
    public void A_voice_follows_its_source_a_restart_brings_it_back_and_a_stopped_source_falls_silent()
    {
        var clip = new AudioClip("steps", Rate, Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray());
        var source = Play(clip, Vector3.Zero);
        Assert.Equal(0f, Mix()[0]);
        // The clip's values are index / 1000, so 0.004 shows that the second call began at sample
        // 4.
        Assert.Equal(0.004f, Mix()[0], 4);

        // Half a second passes, less than the one-second clip, so Play restarts a source that is
        // still playing.
        _host.RunFrames(25);
        source.Play();
        Assert.Equal(0f, Mix()[0]);

        source.Stop();
        Assert.All(Mix(), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void A_clip_that_ran_out_in_the_mixer_stays_silent_until_its_source_plays_again()
    {
        var source = Play(Constant(0.5f, 6), Vector3.Zero);
        Assert.Equal(new[] { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f }, Mix(8));
        Assert.All(Mix(), v => Assert.Equal(0f, v));

        // One 20 ms frame outlasts the 6 ms clip.
        _host.Step();
        source.Play();
        Assert.Equal(0.5f, Mix()[0]);
    }

    /// <summary>
    /// The mixer was built with null for its device; the test passes if neither Update throws,
    /// before or after frames have run.
    /// </summary>
    [Fact]
    public void Without_a_device_updating_does_nothing()
    {
        Play(Constant(0.5f, 1000), Vector3.Zero);
        _mixer.Update(0.1f);
        _host.RunFrames(5);
        _mixer.Update(0.1f);
    }
}
