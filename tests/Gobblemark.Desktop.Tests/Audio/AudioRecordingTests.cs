using Gobblemark.Engine;
using Gobblemark.Game;

namespace Gobblemark.Desktop.Tests;

/// <summary>
/// The game's sound written to a file headless: it is there, it never clips, and the shots, hits,
/// purchases and merges of a minute of bot play can each be picked out of it.
/// </summary>
public class AudioRecordingTests : IDisposable
{
    /// <summary>How alike a stretch of the recording must be to a clip to count as that clip starting.</summary>
    const double Match = 0.6;

    readonly string _dir = Path.Combine(Path.GetTempPath(), "gobblemark-audio-" + Guid.NewGuid().ToString("N"));

    public AudioRecordingTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        FrameLoop.ResetWorld();
        Directory.Delete(_dir, recursive: true);
    }

    static AudioManager Clips()
    {
        FrameLoop.ResetWorld();
        var audio = new GameObject("audio").AddComponent<AudioManager>();
        AudioContent.SetClips(audio);
        return audio;
    }

    WavRecording Record(params string[] args)
    {
        var wav = Path.Combine(_dir, "play.wav");
        var (exit, _, stderr) = GameProcess.Run(args.Concat(new[] { "--headless", "--bot", "--data-dir", _dir, "--audio-out", wav }).ToArray());
        Assert.True(exit == 0, stderr);
        var recording = WavRecording.Read(wav);
        Assert.Equal(AudioMixer.OutputRate, recording.SampleRate);
        return recording;
    }

    /// <summary>Never above the limiter's ceiling, a little under full scale.</summary>
    static void AssertUnclipped(WavRecording recording) =>
        Assert.True(recording.Raw.Max(v => Math.Abs((int)v)) <= AudioMixer.Ceiling * short.MaxValue + 1, "the mix reaches full scale");

    [Fact]
    public void A_minute_of_bot_play_holds_shots_hits_purchases_and_a_merge_and_never_clips()
    {
        var recording = Record("--seconds", "60");
        Assert.Equal(60, recording.Seconds, 1);
        AssertUnclipped(recording);
        // Between one giant's fall and the next one's arrival the field may rest for a while.
        Assert.True(recording.Rms(4, 56) > 0.01, "hardly a sound in a minute of play");

        var audio = Clips();
        var finder = new ClipFinder(recording.Halved(), recording.SampleRate / 2, audio._sfxTurretMerge.sampleCount);
        Assert.Equal(SoundSynth.SampleRate, recording.SampleRate / 2);
        int Count(AudioClip clip) => finder.Onsets(clip.samples, Match).Count;
        Assert.True(Count(audio._sfxTurretShoot) >= 30, "shots");
        Assert.True(Count(audio._sfxBulletDestroy) >= 30, "hits");
        Assert.True(Count(audio._sfxTurretAdd) >= 3, "purchases");
        Assert.True(Count(audio._sfxTurretMerge) >= 1, "merges");
    }

    [Fact]
    public void Every_sound_of_play_is_told_apart_from_the_others()
    {
        var audio = Clips();
        var clips = new[] { audio._sfxTurretShoot, audio._sfxBulletDestroy, audio._sfxTurretAdd, audio._sfxTurretMerge, audio._sfxButtonClick, audio._sfxLevelCleared, audio._sfxLevelFail };
        foreach (var a in clips)
            foreach (var b in clips)
                if (a != b) Assert.True(ClipFinder.Likeness(a.samples, b.samples) < Match, $"{b.name} sounds like a part of {a.name}");
    }

    [Fact]
    public void A_full_field_at_six_times_the_shooting_rate_neither_clips_nor_falls_silent()
    {
        var items = new ArchiveItems();
        items.Initialize();
        items.AddMap(DescriptorElement.VyMapType.Map1);
        items.SetCurrentMap(DescriptorElement.VyMapType.Map1);
        var field = new ArchiveMapStatus();
        field.Initialize();
        for (var t = DescriptorElement.VyTurretType.Map1Turret1; t <= DescriptorElement.VyTurretType.Map1TurretLast; t++)
        {
            items.AddUnlockedTurret(t);
            field.AddTurret(t, 2);
        }
        items.Save(Path.Combine(_dir, "abdata2"));
        field.Save(Path.Combine(_dir, "abdata_m_1"));

        var recording = Record("--seconds", "20", "--ads", "off");
        AssertUnclipped(recording);
        for (double t = 2; t + 2 <= recording.Seconds; t += 2)
            Assert.True(recording.Rms(t, 2) > 0.005, $"silent from {t} s");
    }
}
