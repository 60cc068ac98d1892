using System.Numerics;
using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// Mixes every playing source into one mono stream of the sound device: each at its volume,
/// faded with its distance from the audio listener (unfaded when the scene has none) and
/// resampled for its pitch. The device drains the stream in chunks and the mixer refills each one
/// as it is used up, so it reads each clip a little ahead of its source's own play head; a voice
/// starts at its source's time and starts again whenever the source is played afresh. Without a
/// device nothing is opened and every call does nothing.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    public const int OutputRate = 44100;

    /// <summary>About 46 ms: two of them cover a slow frame of the software renderer.</summary>
    public const int ChunkFrames = 2048;

    readonly Dictionary<AudioSource, AudioVoice> _voices = new();
    readonly float[] _chunk = new float[ChunkFrames];
    readonly AudioStream _stream;
    readonly bool _streaming;
    int _mixes;

    public AudioMixer(AudioDevice device)
    {
        if (device is not { IsOpen: true }) return;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream(OutputRate, 32, 1);
        _streaming = Raylib.IsAudioStreamValid(_stream);
        if (_streaming) Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Refills what the device has used up; once a frame.</summary>
    public unsafe void Update()
    {
        if (!_streaming) return;
        // Two chunks at most: the stream has no more room than that.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            Mix(_chunk, OutputRate);
            fixed (float* data = _chunk) Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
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
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    public void Dispose()
    {
        if (_streaming) Raylib.UnloadAudioStream(_stream);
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
