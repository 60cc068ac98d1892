using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The game's sounds, synthesised: bright, short and light, so that a hit every few frames never
/// tires the ear. Made once and shared, since clips never change and every scene's registry object
/// asks for them.
/// </summary>
public static class AudioContent
{
    static readonly AudioClip _buttonClick = SoundSynth.Click("ButtonClick");
    static readonly AudioClip _levelCleared = SoundSynth.CoinChime("LevelCleared", rootHz: 523f, notes: 4, step: 0.11f);
    static readonly AudioClip _levelFail = LevelFail();
    static readonly AudioClip _jewelRewarded = SoundSynth.CoinChime("JewelRewarded", rootHz: 1319f, notes: 3, step: 0.05f);
    static readonly AudioClip _arriveAtFinishLine = SoundSynth.Layer("ArriveAtFinishLine",
        (SoundSynth.Whoosh("ArriveAtFinishLine", 0.3f), 0f),
        (SoundSynth.CoinChime("ArriveAtFinishLine", rootHz: 784f, notes: 3, step: 0.06f), 0.2f));
    static readonly AudioClip _moneyObtained = SoundSynth.CoinChime("MoneyObtained");
    static readonly AudioClip _avataChanged = SoundSynth.Pop("AvataChanged", 520f);
    static readonly AudioClip _bulletDestroy = BulletDestroy();
    static readonly AudioClip _turretAdd = SoundSynth.Thud("TurretAdd", 95f);
    static readonly AudioClip _turretMerge = SoundSynth.Layer("TurretMerge",
        (SoundSynth.Whoosh("TurretMerge", 0.3f), 0f),
        (SoundSynth.Pop("TurretMerge", 330f), 0.24f));
    static readonly AudioClip _wheelSpin = WheelSpin();

    public static void SetClips(AudioManager audio)
    {
        audio._sfxButtonClick = _buttonClick;
        audio._sfxLevelCleared = _levelCleared;
        audio._sfxLevelFail = _levelFail;
        audio._sfxJewelRewarded = _jewelRewarded;
        audio._sfxArriveAtFinishLine = _arriveAtFinishLine;
        audio._sfxMoneyObstained = _moneyObtained;
        audio._sfxAvataChanged = _avataChanged;
        audio._sfxBulletDestroy = _bulletDestroy;
        audio._sfxTurretAdd = _turretAdd;
        audio._sfxTurretMerge = _turretMerge;
        audio._sfxLoopWheelSpin = _wheelSpin;
    }

    /// <summary>A soft knock: low pop and a puff of noise, quieter than anything else since it comes so often.</summary>
    static AudioClip BulletDestroy() => SoundSynth.Layer("BulletDestroy",
        (SoundSynth.Pop("BulletDestroy", 220f), 0f),
        (SoundSynth.NoiseBurst("BulletDestroy", 0.05f, 0.3f, Envelope.Percussive(0.012f), 0.15f), 0f));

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
