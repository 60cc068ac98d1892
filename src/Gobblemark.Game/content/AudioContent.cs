using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The game's sounds, synthesised: bright, short and light, so that a hit every few frames never
/// tires the ear. Made once and shared, since clips never change and every scene's registry object
/// asks for them; synthesising them takes tens of milliseconds, which a window's start does on a
/// worker thread (<see cref="PrepareInBackground"/>).
/// </summary>
public static class AudioContent
{
    /// <summary>The sound sources' minimum distance: full volume within it.</summary>
    public const float HeardInFullWithin = 20f;

    static readonly Lazy<Clips> _clips = new(() => new Clips(), LazyThreadSafetyMode.ExecutionAndPublication);

    sealed class Clips
    {
        public readonly AudioClip ButtonClick = SoundSynth.Click("ButtonClick");
        public readonly AudioClip LevelCleared = SoundSynth.CoinChime("LevelCleared", rootHz: 523f, notes: 4, step: 0.11f);
        public readonly AudioClip LevelFail = AudioContent.LevelFail();
        public readonly AudioClip JewelRewarded = SoundSynth.CoinChime("JewelRewarded", rootHz: 1319f, notes: 3, step: 0.05f);
        public readonly AudioClip ArriveAtFinishLine = SoundSynth.Layer("ArriveAtFinishLine",
            (SoundSynth.Whoosh("ArriveAtFinishLine", 0.3f), 0f),
            (SoundSynth.CoinChime("ArriveAtFinishLine", rootHz: 784f, notes: 3, step: 0.06f), 0.2f));
        public readonly AudioClip MoneyObtained = SoundSynth.CoinChime("MoneyObtained");
        public readonly AudioClip AvataChanged = SoundSynth.Pop("AvataChanged", 520f);
        public readonly AudioClip BulletDestroy = AudioContent.BulletDestroy();
        public readonly AudioClip TurretAdd = AudioContent.TurretAdd();
        public readonly AudioClip TurretMerge = AudioContent.TurretMerge();
        public readonly AudioClip TurretShoot = AudioContent.TurretShoot();
        public readonly AudioClip WheelSpin = AudioContent.WheelSpin();
    }

    /// <summary>Starts synthesising the clips on a worker thread; the first <see cref="SetClips"/> waits for them if need be.</summary>
    public static void PrepareInBackground() => ThreadPool.QueueUserWorkItem(static _ => _ = _clips.Value);

    public static void SetClips(AudioManager audio)
    {
        var clips = _clips.Value;
        audio._sfxButtonClick = clips.ButtonClick;
        audio._sfxLevelCleared = clips.LevelCleared;
        audio._sfxLevelFail = clips.LevelFail;
        audio._sfxJewelRewarded = clips.JewelRewarded;
        audio._sfxArriveAtFinishLine = clips.ArriveAtFinishLine;
        audio._sfxMoneyObstained = clips.MoneyObtained;
        audio._sfxAvataChanged = clips.AvataChanged;
        audio._sfxBulletDestroy = clips.BulletDestroy;
        audio._sfxTurretAdd = clips.TurretAdd;
        audio._sfxTurretMerge = clips.TurretMerge;
        audio._sfxTurretShoot = clips.TurretShoot;
        audio._sfxLoopWheelSpin = clips.WheelSpin;
    }

    /// <summary>A block chipped off: a crunch of noise over a low knock, kept short since it comes so often.</summary>
    static AudioClip BulletDestroy() => SoundSynth.Layer("BulletDestroy",
        (SoundSynth.NoiseBurst("BulletDestroy", 0.06f, 0.35f, Envelope.Percussive(0.015f), 0.4f, seed: 3), 0f),
        (SoundSynth.Sweep("BulletDestroy", 180f, 90f, 0.08f, Waveform.Sine, Envelope.Percussive(0.025f), 0.3f), 0f));

    /// <summary>A short buzzy zap falling in pitch, quiet: on a full field a shot goes off every few frames.</summary>
    static AudioClip TurretShoot() => SoundSynth.Layer("TurretShoot",
        (SoundSynth.Sweep("TurretShoot", 1250f, 330f, 0.07f, Waveform.Square, Envelope.Percussive(0.025f), 0.12f), 0f),
        (SoundSynth.NoiseBurst("TurretShoot", 0.025f, 0.9f, Envelope.Percussive(0.006f), 0.1f, seed: 7), 0f));

    /// <summary>A turret landing on its spot: a heavy boom, then a bright two-note ding that says it is yours.</summary>
    static AudioClip TurretAdd() => SoundSynth.Layer("TurretAdd",
        (SoundSynth.Thud("TurretAdd", 95f), 0f),
        (SoundSynth.Tone("TurretAdd", 784f, 0.12f, Waveform.Triangle, Envelope.Percussive(0.05f), 0.35f), 0.05f),
        (SoundSynth.Tone("TurretAdd", 1175f, 0.25f, Waveform.Triangle, Envelope.Percussive(0.1f), 0.35f), 0.13f));

    /// <summary>Three turrets becoming one: a swell rising in pitch that bursts into a bright chord over a low boom.</summary>
    static AudioClip TurretMerge() => SoundSynth.Layer("TurretMerge",
        (SoundSynth.Sweep("TurretMerge", 220f, 880f, 0.32f, Waveform.Sawtooth, new Envelope(0.28f, 0.04f), 0.16f), 0f),
        (SoundSynth.Whoosh("TurretMerge", 0.32f), 0f),
        (SoundSynth.Thud("TurretMerge", 70f), 0.3f),
        (SoundSynth.CoinChime("TurretMerge", rootHz: 659f, notes: 4, step: 0.06f), 0.3f));

    /// <summary>Two tones sagging down a step apart.</summary>
    static AudioClip LevelFail() => SoundSynth.Layer("LevelFail",
        (SoundSynth.Sweep("LevelFail", 392f, 370f, 0.25f, Waveform.Triangle, Envelope.Percussive(0.15f), 0.4f), 0f),
        (SoundSynth.Sweep("LevelFail", 311f, 262f, 0.6f, Waveform.Triangle, Envelope.Percussive(0.3f), 0.4f), 0.22f));

    /// <summary>
    /// A ratchet of ticks, padded with silence to a whole number of ticks so that it loops
    /// without a stumble.
    /// </summary>
    static AudioClip WheelSpin()
    {
        const int ticks = 4;
        const float step = 0.08f;
        var parts = new (AudioClip, float)[ticks + 1];
        parts[0] = (new AudioClip("WheelSpin", SoundSynth.SampleRate, new float[(int)(ticks * step * SoundSynth.SampleRate)]), 0f);
        for (int i = 0; i < ticks; i++) parts[i + 1] = (SoundSynth.Click("WheelSpin", 1400f + 150f * (i % 2)), i * step);
        return SoundSynth.Layer("WheelSpin", parts);
    }
}
