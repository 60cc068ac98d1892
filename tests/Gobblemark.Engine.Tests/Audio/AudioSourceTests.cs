/*
 * Checks when an AudioSource counts as playing, where its play head stands and when it enters or
 * leaves the AudioSource.playing set; one further test covers the choice of listener. The tests
 * step the headless host frame by frame, so the half-second clip lasts 30 frames at normal pitch.
 * Source builds the speaker, and All copies the set into a list for the assertions.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class AudioSourceTests : EngineFixture
{
    // 0.5 s at 1 kHz: a whole number of 1/60 s frames, so the end falls on a frame boundary.
    static readonly AudioClip HalfSecond = new("half", 1000, new float[500]);

    /// <summary>
    /// A null clip means HalfSecond here, so a test that wants no clip has to clear it afterwards.
    /// </summary>
    static AudioSource Source(AudioClip clip = null, bool playOnAwake = false)
    {
        var go = new GameObject("speaker");
        // The object is inactive while the fields are set, so the source wakes at the second
        // SetActive with its clip and playOnAwake in place.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip ?? HalfSecond;
        source.playOnAwake = playOnAwake;
        go.SetActive(true);
        return source;
    }

    [Theory]
    [InlineData(1f, 1f, 30)]
    [InlineData(2f, 1f, 15)]
    [InlineData(0.5f, 1f, 60)]
    // The game's time scale has no say: the device plays in real time.
    [InlineData(1f, 0.25f, 30)]
    [InlineData(1f, 0f, 30)]
    public void A_clip_stops_after_its_length_over_the_pitch_in_unscaled_frames(float pitch, float timeScale, int frames)
    {
        var source = Source();
        source.pitch = pitch;
        Time.timeScale = timeScale;
        source.Play();

        // One frame short of the end must still play and the next must stop it, which pins the end
        // to an exact frame: at pitch 2 the clip takes 0.25 s, or 15 frames.
        Host.RunFrames(frames - 1);
        Assert.True(source.isPlaying);
        Assert.Contains(source, All(AudioSource.playing));
        Host.Step();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        Assert.DoesNotContain(source, All(AudioSource.playing));
    }

    [Fact]
    public void A_looping_clip_wraps_its_time_and_keeps_playing()
    {
        var source = Source();
        source.loop = true;
        source.Play();
        Host.RunFrames(45);
        Assert.True(source.isPlaying);
        // 45 frames are 0.75 s, which is 0.25 s into the second pass.
        Assert.Equal(0.25f, source.time, 4);
    }

    [Fact]
    public void Pause_holds_the_play_head_and_play_resumes_from_it_while_stop_rewinds()
    {
        var source = Source();
        source.Play();
        Host.RunFrames(12);
        source.Pause();
        Assert.False(source.isPlaying);
        Assert.DoesNotContain(source, All(AudioSource.playing));
        Host.RunFrames(60);
        // The 12 frames before the pause give 0.2 s; the 60 paused ones add nothing.
        Assert.Equal(0.2f, source.time, 4);

        source.Play();
        // Resuming does not count as a new play. 18 of the 30 frames are left, hence 17 and then
        // one more below.
        Assert.Equal(1, source.plays);
        Host.RunFrames(17);
        Assert.True(source.isPlaying);
        Host.Step();
        Assert.False(source.isPlaying);

        source.Play();
        Host.RunFrames(6);
        // The head stands at 0.1 s here. Play would resume from there after a Pause, so the zero
        // below comes from Stop.
        source.Stop();
        source.Play();
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Playing_again_restarts_from_the_beginning()
    {
        var source = Source();
        source.Play();
        Host.RunFrames(20);
        source.Play();
        Assert.Equal(0f, source.time);
        Assert.Equal(2, source.plays);
        // 49 frames have passed since the first Play, more than the clip's 30, so the source can
        // only be playing because the second Play restarted it.
        Host.RunFrames(29);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Deactivating_stops_the_source_and_play_on_awake_starts_it_on_every_activation()
    {
        var source = Source(playOnAwake: true);
        Assert.True(source.isPlaying);
        Host.RunFrames(10);

        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.DoesNotContain(source, All(AudioSource.playing));

        source.gameObject.SetActive(true);
        Assert.True(source.isPlaying);
        // The source was 10 frames in when it was deactivated, so zero shows that activation
        // starts over instead of resuming.
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Without_a_clip_or_while_inactive_play_does_nothing()
    {
        var source = Source();
        source.clip = null;
        source.Play();
        Assert.False(source.isPlaying);

        source.clip = HalfSecond;
        source.gameObject.SetActive(false);
        source.Play();
        Assert.False(source.isPlaying);
        Assert.Equal(0, AudioSource.playing.Count);
    }

    [Fact]
    public void A_clip_taken_away_while_playing_ends_the_source_on_the_next_frame()
    {
        var source = Source();
        source.Play();
        // The source is still in the playing set with no clip to take a length from, so the next
        // frame has to handle null and end it.
        source.clip = null;
        Host.Step();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Destroying_a_playing_source_leaves_the_registry()
    {
        var a = Source();
        var b = Source();
        a.Play();
        b.Play();
        EngineObject.Destroy(a.gameObject);
        // Destroy takes effect at the end of a frame, so the set is read only after a step.
        Host.Step();
        Assert.Equal(new[] { b }, All(AudioSource.playing));
    }

    [Fact]
    public void The_listener_is_the_first_enabled_one()
    {
        Assert.Null(AudioListener.current);
        var first = new GameObject("camera").AddComponent<AudioListener>();
        var second = new GameObject("other").AddComponent<AudioListener>();
        Assert.Same(first, AudioListener.current);
        // Disabling the current listener hands the role to the next enabled one without a frame in
        // between.
        first.enabled = false;
        Assert.Same(second, AudioListener.current);
    }

    static List<AudioSource> All(ActiveSet<AudioSource> set)
    {
        var list = new List<AudioSource>();
        for (int i = 0; i < set.Count; i++) list.Add(set[i]);
        return list;
    }
}
