using System.Numerics;
using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Mixes every playing source into one mono stream of the sound device: each at its volume,
/// faded with its distance from the audio listener (unfaded when the scene has none) and
/// resampled for its pitch. The device drains the stream in chunks and the mixer refills each one
/// as it is used up, so it reads each clip a little ahead of its source's own play head; a voice
/// starts at its source's time and starts again whenever the source is played afresh. A limiter
/// on the sum keeps a full field of shots and hits from clipping: it turns the whole mix down for
/// a moment instead of flattening its peaks. Without a device nothing is opened; with a recording
/// the mix goes to a WAV file as well, chunk for chunk what the device plays or, without one, as
/// much as each frame's time would have played.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    public const int OutputRate = 44100;

    /// <summary>About 46 ms: two of them cover a slow frame of the software renderer.</summary>
    public const int ChunkFrames = 2048;

    /// <summary>The loudest the mix ever gets, a little under full scale.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>How fast the limiter lets the level back up after a peak: about 0.15 s.</summary>
    static readonly float Release = MathF.Exp(-1f / (0.15f * OutputRate));

    readonly Dictionary<AudioSource, AudioVoice> _voices = new();
    readonly float[] _chunk = new float[ChunkFrames];
    readonly AudioStream _stream;
    readonly bool _streaming;
    readonly WavWriter? _recording;
    int _mixes;
    float _peak;
    double _dueSamples;

    public AudioMixer(AudioDevice? device, WavWriter? recording = null)
    {
        _recording = recording;
        if (device is not { IsOpen: true }) return;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream(OutputRate, 32, 1);
        _streaming = Raylib.IsAudioStreamValid(_stream);
        if (_streaming) Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Refills what the device has used up, or records the <paramref name="frameSeconds"/> that went by; once a frame.</summary>
    public unsafe void Update(float frameSeconds)
    {
        if (_streaming)
        {
            // Two chunks at most: the stream has no more room than that.
            for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
            {
                Mix(_chunk, OutputRate);
                fixed (float* data = _chunk) Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
                _recording?.Write(_chunk);
            }
            return;
        }
        if (_recording == null) return;
        _dueSamples += frameSeconds * (double)OutputRate;
        while (_dueSamples >= 1)
        {
            int n = (int)Math.Min(_dueSamples, ChunkFrames);
            var part = _chunk.AsSpan(0, n);
            Mix(part, OutputRate);
            _recording.Write(part);
            _dueSamples -= n;
        }
    }

    /// <summary>The next <paramref name="output"/>.Length samples of every playing source together, in -1..1.</summary>
    public void Mix(Span<float> output, int outputRate)
    {
        output.Clear();
        _mixes++;
        var listener = AudioListener.current?.transform.position;
        var playing = AudioSource.playing;
        for (int i = 0; i < playing.Count; i++)
        {
            var source = playing[i];
            var voice = VoiceOf(source);
            var clip = source.clip;
            if (clip == null || !voice.sounding) continue;
            float gain = Math.Clamp(source.volume, 0f, 1f);
            if (listener is { } ear)
                gain *= AudioMix.Attenuation(Vector3.Distance(source.transform.position, ear), source.minDistance, source.maxDistance, source.spatialBlend);
            voice.sounding = AudioMix.Add(output, outputRate, clip, ref voice.cursor, source.pitch, source.loop, gain);
        }
        foreach (var (source, voice) in _voices)
            if (voice.seen != _mixes) _voices.Remove(source);
        Limit(output);
    }

    /// <summary>Follows the peak level, at once on the way up and slowly on the way down, and scales the mix so that it stays under <see cref="Ceiling"/>.</summary>
    void Limit(Span<float> output)
    {
        for (int i = 0; i < output.Length; i++)
        {
            float level = Math.Abs(output[i]);
            _peak = level > _peak ? level : _peak * Release + level * (1f - Release);
            if (_peak > Ceiling) output[i] *= Ceiling / _peak;
        }
    }

    public void Dispose()
    {
        if (_streaming) Raylib.UnloadAudioStream(_stream);
        _recording?.Dispose();
    }

    AudioVoice VoiceOf(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            voice = new AudioVoice { plays = source.plays - 1 };
            _voices[source] = voice;
        }
        if (voice.plays != source.plays)
        {
            voice.plays = source.plays;
            voice.cursor = source.time * (double)(source.clip?.sampleRate ?? 0);
            voice.sounding = true;
        }
        voice.seen = _mixes;
        return voice;
    }
}
