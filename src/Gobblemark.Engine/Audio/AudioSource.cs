namespace Gobblemark.Engine;

/// <summary>
/// Plays a clip from its object's position. The play head runs in the engine whether or not the
/// machine has a sound device: at the start of every frame each playing source moves on by the
/// frame's unscaled time × <see cref="pitch"/>, so a clip that does not loop stops after
/// clip.length ÷ pitch seconds of real time. Unscaled, because a sound device plays in real time:
/// slowing or pausing the game does not stretch a sound already on its way to the speaker, and the
/// mixer, which is drained by the device, stays in step with the play head.
/// </summary>
public sealed class AudioSource : Behaviour, IActiveSetMember
{
    const double Epsilon = 1e-6;

    static ActiveSet<AudioSource> Playing => EngineRun.Current.PlayingSources;

    public AudioClip? clip;
    public bool loop;

    /// <summary>0..1.</summary>
    public float volume = 1f;

    /// <summary>Playback rate: 2 plays twice as fast and an octave up. Zero or less holds the play head.</summary>
    public float pitch = 1f;

    /// <summary>0 plays at full volume wherever the listener is; 1 fades with the distance from it.</summary>
    public float spatialBlend;

    /// <summary>Full volume within this distance of the listener.</summary>
    public float minDistance = 1f;

    /// <summary>No further fading beyond this distance.</summary>
    public float maxDistance = 500f;

    /// <summary>Plays the clip whenever the source becomes enabled.</summary>
    public bool playOnAwake = true;

    double _time;
    bool _playing, _paused;

    /// <summary>Every source playing now, in no particular order (the mixer's list).</summary>
    public static ActiveSet<AudioSource> playing => Playing;

    /// <summary>False once a clip that does not loop has run out, and while paused.</summary>
    public bool isPlaying => _playing;

    /// <summary>Seconds into the clip, in the clip's own time.</summary>
    public float time => (float)_time;

    /// <summary>How many times the clip has been started from the beginning; tells a mixer a restart from a continuation.</summary>
    public int plays { get; private set; }

    int IActiveSetMember.ActiveSetIndex { get; set; } = -1;

    /// <summary>Starts the clip from the beginning, or resumes it where it was paused; nothing without a clip or on a disabled source.</summary>
    public void Play()
    {
        if (clip == null || !isActiveAndEnabled) return;
        if (!_paused)
        {
            _time = 0;
            plays++;
        }
        _paused = false;
        _playing = true;
        Playing.Add(this);
    }

    /// <summary>Holds the play head where it is until the next <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (!_playing) return;
        _playing = false;
        _paused = true;
        Playing.Remove(this);
    }

    public void Stop()
    {
        _playing = _paused = false;
        _time = 0;
        Playing.Remove(this);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    void Advance(float unscaledDt)
    {
        if (clip == null)
        {
            Stop();
            return;
        }
        _time += unscaledDt * Math.Max(0f, pitch);
        double length = clip.length;
        if (_time + Epsilon < length) return;
        if (loop && length > 0) _time = Math.Max(0, _time - length * Math.Floor((_time + Epsilon) / length));
        else Stop();
    }

    /// <summary>Moves every playing source on by the frame's unscaled time (the frame loop calls it, before Update).</summary>
    internal static void AdvanceAll()
    {
        float dt = Time.unscaledDeltaTime;
        // Backwards, because a source that stops swaps the last one into its place.
        for (int i = Playing.Count - 1; i >= 0; i--)
            if (i < Playing.Count) Playing[i].Advance(dt);
    }
}
