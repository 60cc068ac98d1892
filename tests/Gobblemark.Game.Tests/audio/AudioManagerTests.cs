/*
 * Checks AudioManager's sound effects, mostly on the registry that ManagersObject builds. A
 * one-shot borrows a source from a pool, keeps its object active for one clip length and then
 * gives it back, while the wheel spin has a looping source of its own. OneShots and Busy observe
 * the pool from outside by object name and active flag, so the tests depend on both. Host frames
 * move time forward, which makes the moment of release countable.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class AudioManagerTests : GameWorld
{
    // Half a second: exactly 30 frames of 1/60 s.
    static readonly AudioClip Hit = new("hit", 1000, new float[500]);

    readonly Managers _registry;
    readonly AudioManager _audio;

    public AudioManagerTests()
    {
        // Build comes first, because Managers.Instance is read from what it creates.
        ManagersObject.Build();
        _registry = Managers.Instance;
        _audio = _registry.Audio;
        _audio._sfxBulletDestroy = Hit;
    }

    /// <summary>
    /// Idle sources are inactive, hence includeInactive; the name keeps the wheel-spin loop out.
    /// Searching from the registry finds the prepared sources as well as those added later.
    /// </summary>
    List<AudioSource> OneShots() =>
        _registry.GetComponentsInChildren<AudioSource>(includeInactive: true).Where(s => s.name == "Sound Effect").ToList();

    /// <summary>
    /// Busy means held, not audible: a source stopped early still counts until its clip length has
    /// passed.
    /// </summary>
    List<AudioSource> Busy() => OneShots().Where(s => s.gameObject.activeSelf).ToList();

    [Fact]
    public void Initialising_prepares_ten_idle_positional_sources_and_the_wheel_spin_loop_under_the_sound_object()
    {
        Assert.Equal(ManagerStatus.Started, _audio.status);
        var soundObject = _audio._soundSouceObject;
        var prepared = OneShots();
        Assert.Equal(10, prepared.Count);
        Assert.All(prepared, s =>
        {
            Assert.Same(soundObject, s.transform.parent);
            Assert.False(s.gameObject.activeSelf);
        });

        var loop = soundObject.GetComponentsInChildren<AudioSource>(includeInactive: true).Single(s => s.name == "LoopSound(WheelSpin)");
        Assert.True(loop.loop);
        Assert.Same(_audio._sfxLoopWheelSpin, loop.clip);
        Assert.False(loop.isPlaying);

        Assert.All(prepared.Append(loop), s =>
        {
            Assert.Equal(1f, s.spatialBlend);
            Assert.Equal(_audio._soundDistance, s.minDistance);
            Assert.Equal(1f, s.volume);
            Assert.Equal(1f, s.pitch);
        });
    }

    [Fact]
    public void Eleven_hits_within_one_clip_length_grow_the_pool_by_one_for_good_and_it_is_reused_later()
    {
        _registry.transform.position = new Vector3(1, 2, 3);
        // Hits start two frames apart, the last on frame 20, and the loop ends on frame 22. The
        // first source is held until frame 30, so all eleven overlap and the ten prepared ones
        // can't be enough.
        for (int i = 0; i < 11; i++)
        {
            _audio.PlaySfxBulletDestroy();
            Host.RunFrames(2);
        }
        var busy = Busy();
        Assert.Equal(11, busy.Count);
        Assert.All(busy, s =>
        {
            Assert.True(s.isPlaying);
            Assert.Same(Hit, s.clip);
            Assert.Equal(new Vector3(1, 2, 3), s.transform.position);
        });
        // Index 10 is the extra source. Unlike the prepared ten, it hangs directly under the
        // registry, but it must have the same positional settings.
        var grown = OneShots()[10];
        Assert.Same(_registry.transform, grown.transform.parent);
        Assert.Equal(1f, grown.spatialBlend);
        Assert.Equal(_audio._soundDistance, grown.minDistance);

        // Thirty more frames reach frame 52, past the last release at 20 + 30 = 50.
        Host.RunSeconds(0.5);
        Assert.Empty(Busy());
        Assert.Equal(11, OneShots().Count);

        _audio.PlaySfxBulletDestroy();
        // Reuse takes the first prepared source again, and the grown pool neither shrinks nor
        // grows.
        Assert.Equal(new[] { OneShots()[0] }, Busy());
        Assert.Equal(11, OneShots().Count);
    }

    [Fact]
    public void A_source_is_freed_exactly_one_clip_length_after_it_started_even_when_its_sound_was_cut_short()
    {
        _audio.PlaySfxBulletDestroy();
        var source = Busy().Single();
        source.Stop();

        // One frame short of the clip's 30, so the silent source is still held and the next
        // request must take another.
        Host.RunFrames(29);
        Assert.True(source.gameObject.activeSelf);
        _audio.PlaySfxBulletDestroy();
        Assert.Equal(2, Busy().Count);

        // Frame 30 frees the first source only; the second started on frame 29 and keeps running.
        Host.Step();
        Assert.False(source.gameObject.activeSelf);
        Assert.Single(Busy());
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_the_option_is_read_at_each_request()
    {
        _registry.Archive.Option.Sfx = false;
        _audio.PlaySfxBulletDestroy();
        _audio.PlaySfxButtonClick();
        _audio.PlayLoopSfxWheelSpin();
        Assert.Empty(Busy());
        Assert.Equal(0, AudioSource.playing.Count);

        _registry.Archive.Option.Sfx = true;
        _audio.PlaySfxButtonClick();
        Assert.Single(Busy());
        Assert.Equal(1, AudioSource.playing.Count);
    }

    [Fact]
    public void The_wheel_spin_loop_starts_once_keeps_going_with_sound_off_and_still_stops()
    {
        // Without includeInactive the search passes over the idle pool and finds the loop, whose
        // object stays active.
        var loop = _audio._soundSouceObject.GetComponentInChildren<AudioSource>();
        _audio.PlayLoopSfxWheelSpin();
        _audio.PlayLoopSfxWheelSpin();
        Assert.True(loop.isPlaying);
        // A request while the loop is already running doesn't restart it, so two calls count as
        // one play.
        Assert.Equal(1, loop.plays);

        _registry.Archive.Option.Sfx = false;
        Host.RunSeconds(2);
        Assert.True(loop.isPlaying);
        // Switching sound off blocks new starts but leaves a running loop alone, so stopping must
        // work whatever the option says.
        _audio.StopLoopSfxWheelSpin();
        Assert.False(loop.isPlaying);
        _audio.PlayLoopSfxWheelSpin();
        Assert.False(loop.isPlaying);

        _registry.Archive.Option.Sfx = true;
        _audio.PlayLoopSfxWheelSpin();
        _audio.StopLoopSfxAll();
        Assert.False(loop.isPlaying);
        _audio.PlayLoopSfxWheelSpin();
        // The three plays are the first start, the one after sound came back and the one after
        // StopLoopSfxAll; the repeated and the refused requests add nothing.
        Assert.Equal(3, loop.plays);
    }

    [Fact]
    public void A_missing_clip_is_ignored()
    {
        _audio._sfxLevelFail = null;
        _audio.PlaySfxLevelFail();
        Assert.Empty(Busy());
    }

    [Fact]
    public void Without_the_sound_object_the_manager_stays_shut_down_and_one_shots_make_their_own_sources()
    {
        var bare = new GameObject("bare").AddComponent<AudioManager>();
        bare._sfxTurretAdd = Hit;
        bare.Initialize();
        Assert.Equal(ManagerStatus.Shutdown, bare.status);
        Assert.Empty(bare.GetComponentsInChildren<AudioSource>(includeInactive: true));

        bare.PlaySfxTurretAdd();
        // Does nothing here, since no loop source was made; Single below would fail if this call
        // created one.
        bare.PlayLoopSfxWheelSpin();
        var made = bare.GetComponentsInChildren<AudioSource>(includeInactive: true).Single();
        Assert.Same(bare.transform, made.transform.parent);
        Assert.True(made.isPlaying);
    }

    [Theory]
    [InlineData(nameof(AudioManager.PlaySfxButtonClick), nameof(AudioManager._sfxButtonClick))]
    [InlineData(nameof(AudioManager.PlaySfxLevelSuccess), nameof(AudioManager._sfxLevelCleared))]
    [InlineData(nameof(AudioManager.PlaySfxLevelFail), nameof(AudioManager._sfxLevelFail))]
    [InlineData(nameof(AudioManager.PlaySfxJewelRewarded), nameof(AudioManager._sfxJewelRewarded))]
    [InlineData(nameof(AudioManager.PlaySfxArriveAtFinishLine), nameof(AudioManager._sfxArriveAtFinishLine))]
    [InlineData(nameof(AudioManager.PlaySfxMoneyObtained), nameof(AudioManager._sfxMoneyObstained))]
    [InlineData(nameof(AudioManager.PlaySfxAvataChanged), nameof(AudioManager._sfxAvataChanged))]
    [InlineData(nameof(AudioManager.PlaySfxBulletDestroy), nameof(AudioManager._sfxBulletDestroy))]
    [InlineData(nameof(AudioManager.PlaySfxTurretAdd), nameof(AudioManager._sfxTurretAdd))]
    [InlineData(nameof(AudioManager.PlaySfxTurretMerge), nameof(AudioManager._sfxTurretMerge))]
    public void Each_effect_plays_its_own_synthesised_clip(string operation, string clipField)
    {
        // The constructor put Hit into one of these fields, so the clips are set again before any
        // field is read.
        AudioContent.SetClips(_audio);
        // GetField finds public fields only: a clip field made internal could still compile in
        // nameof but would give null here.
        var clip = (AudioClip)typeof(AudioManager).GetField(clipField)!.GetValue(_audio);
        Assert.NotNull(clip);
        Assert.InRange(clip.length, 0.02f, 1.5f);

        typeof(AudioManager).GetMethod(operation)!.Invoke(_audio, null);
        Assert.Same(clip, Busy().Single().clip);
    }

    [Fact]
    public void The_wheel_spin_clip_is_a_whole_number_of_ticks_long_so_it_loops_evenly()
    {
        var clip = _audio._sfxLoopWheelSpin;
        Assert.Equal(0.32f, clip.length, 3);
        // The last 200 samples are silent, so the clip wraps round without a cut in the sound.
        Assert.True(clip.samples[^200..].ToArray().All(v => v == 0f));
    }
}
