using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Plays the game's short sound effects on a pool of positional sources under the sound-source
/// object, and its one looping sound. Each play request follows the sound option as it is at that
/// moment.
/// </summary>
public class AudioManager : Behaviour, IGameManager
{
    const string _nameOneShot = "Sound Effect";
    const string _nameLoopWheelSpin = "LoopSound(WheelSpin)";
    const int _oneShotPoolSize = 10;

    AudioSource? _audioLoopWheelSpin;

    /// <summary>Full volume within this distance of the listener.</summary>
    public float _soundDistance = 7f;

    public float _GlobalVolume = 1f;
    public float _GlobalPitch = 1f;

    public Transform? _soundSouceObject;

    public AudioClip? _sfxButtonClick;
    public AudioClip? _sfxLevelCleared;
    public AudioClip? _sfxLevelFail;
    public AudioClip? _sfxJewelRewarded;
    public AudioClip? _sfxArriveAtFinishLine;
    public AudioClip? _sfxMoneyObstained;
    public AudioClip? _sfxAvataChanged;
    public AudioClip? _sfxBulletDestroy;
    public AudioClip? _sfxTurretAdd;
    public AudioClip? _sfxTurretMerge;
    public AudioClip? _sfxTurretShoot;

    /// <summary>Seconds from one shot sound to the next at the least.</summary>
    public float _shotSoundGap = 0.05f;

    double _nextShotSound;
    public AudioClip? _sfxLoopWheelSpin;

    /// <summary>In creation order; a source is free while its object is inactive.</summary>
    readonly List<AudioSource> _poolOneShot = new();

    readonly Dictionary<AudioSource, bool> _playingLoopSound = new();

    /// <summary>
    /// The one-shot sources held for their clip, each with the end of its hold. A sound plays on every
    /// hit, so this is a list checked each frame, not a routine per sound.
    /// </summary>
    readonly List<(AudioSource source, VyDeadline free)> _held = new();

    public ManagerStatus status { get; private set; }

    // Fixed for the run: every source takes them when it is created.
    public float GlobalVolume
    {
        get => _GlobalVolume;
        set { }
    }

    public float GlobalPitch
    {
        get => _GlobalPitch;
        set { }
    }

    /// <summary>Without the object the sources hang under there is no loop source and no prepared pool: stay shut down.</summary>
    public void Initialize()
    {
        if (_soundSouceObject == null) return;

        _audioLoopWheelSpin = _CreateSource(_nameLoopWheelSpin, _soundSouceObject);
        _audioLoopWheelSpin.loop = true;
        _audioLoopWheelSpin.clip = _sfxLoopWheelSpin;

        for (int i = 0; i < _oneShotPoolSize; i++)
        {
            var source = _CreateSource(_nameOneShot, _soundSouceObject);
            source.gameObject.SetActive(false);
            _poolOneShot.Add(source);
        }
        status = ManagerStatus.Started;
    }

    public void PlaySfxButtonClick() => _PlaySound(_sfxButtonClick, transform.position);

    public void PlaySfxLevelSuccess() => _PlaySound(_sfxLevelCleared, transform.position);

    public void PlaySfxLevelFail() => _PlaySound(_sfxLevelFail, transform.position);

    public void PlaySfxJewelRewarded() => _PlaySound(_sfxJewelRewarded, transform.position);

    public void PlaySfxArriveAtFinishLine() => _PlaySound(_sfxArriveAtFinishLine, transform.position);

    public void PlaySfxMoneyObtained() => _PlaySound(_sfxMoneyObstained, transform.position);

    public void PlaySfxAvataChanged() => _PlaySound(_sfxAvataChanged, transform.position);

    public void PlaySfxBulletDestroy() => _PlaySound(_sfxBulletDestroy, transform.position);

    public void PlaySfxTurretAdd() => _PlaySound(_sfxTurretAdd, transform.position);

    public void PlaySfxTurretMerge() => _PlaySound(_sfxTurretMerge, transform.position);

    /// <summary>
    /// A turret fires: the shot is heard as well as the hit. A full field fires dozens of shots a
    /// second; one shot sound in every <see cref="_shotSoundGap"/> is all the ear can tell apart,
    /// and the rest would only cost sources.
    /// </summary>
    public void PlaySfxTurretShoot()
    {
        double now = Time.timeAsDouble;
        if (now < _nextShotSound) return;
        _nextShotSound = now + _shotSoundGap;
        _PlaySound(_sfxTurretShoot, transform.position);
    }

    public void PlayLoopSfxWheelSpin() => _PlayLoopSound(_audioLoopWheelSpin);

    public void StopLoopSfxWheelSpin() => _StopLoopSound(_audioLoopWheelSpin);

    public void StopLoopSfxAll()
    {
        foreach (var source in _playingLoopSound.Keys)
            if (Alive(source) && source.isPlaying) source.Stop();
        _playingLoopSound.Clear();
    }

    void _PlaySound(AudioClip? clip, Vector3 position)
    {
        if (!_IsSfxOn() || clip == null) return;

        var source = _TakeFreeSource();
        source.clip = clip;
        source.transform.position = position;
        source.gameObject.SetActive(true);
        source.Play();
        var free = new VyDeadline();
        free.Arm(clip.length);
        _held.Add((source, free));
    }

    protected override void Update() => _FreeHeldSources();

    /// <summary>The first idle source; a new one, kept for good, when all are busy.</summary>
    AudioSource _TakeFreeSource()
    {
        foreach (var source in _poolOneShot)
            if (Alive(source) && !source.gameObject.activeSelf) return source;
        var created = _CreateSource(_nameOneShot, transform);
        _poolOneShot.Add(created);
        return created;
    }

    // A source is held for the clip's length whatever happens to the sound itself, so a source
    // never changes hands in the middle of a clip.
    void _FreeHeldSources()
    {
        for (int i = _held.Count - 1; i >= 0; i--)
        {
            var (source, free) = _held[i];
            if (!free.Due()) continue;
            _held[i] = _held[^1];
            _held.RemoveAt(_held.Count - 1);
            if (Alive(source)) source.gameObject.SetActive(false);
        }
    }

    void _PlayLoopSound(AudioSource? source)
    {
        if (!_IsSfxOn() || !Alive(source) || source.isPlaying) return;
        source.Play();
        _playingLoopSound[source] = true;
    }

    void _StopLoopSound(AudioSource? source)
    {
        if (!Alive(source) || !source.isPlaying) return;
        source.Stop();
        _playingLoopSound.Remove(source);
    }

    AudioSource _CreateSource(string objectName, Transform parent)
    {
        var source = new GameObject(objectName, parent).AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        source.minDistance = _soundDistance;
        source.volume = GlobalVolume;
        source.pitch = GlobalPitch;
        return source;
    }

    static bool _IsSfxOn() => Managers.Instance?.Archive?.Option.Sfx != false;
}
