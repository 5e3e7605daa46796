using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Engine;

/// <summary>Mixes every playing sound into the stereo stream that the host's audio thread pulls.</summary>
public sealed class Mixer(Clock clock, ILogger log) : IDisposable
{
    public const int SampleRate = 44100;
    const int MaxVoices = 48;

    readonly ConcurrentQueue<Voice> starting = new();
    readonly List<Voice> voices = [];

    /// <summary>Raised for every sound started, heard or not.</summary>
    public event Action<AudioClip>? Played;

    public float ListenerVolume { get; set; } = 1;

    /// <summary>Set by a host that will call <see cref="Mix"/>; otherwise nothing is decoded.</summary>
    public bool HasOutput { get; set; }

    public AudioSource CreateSource(AudioClip? clip = null) => new(this, clock) { Clip = clip };

    /// <summary>Fills the buffer with interleaved left and right samples. Called on the audio thread.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        while (starting.TryDequeue(out var voice)) voices.Add(voice);
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (Continues(voices[i], MemoryMarshal.Cast<float, Vector2>(samples))) continue;
            voices[i].Dispose();
            voices.RemoveAt(i);
        }
        foreach (ref var sample in samples) sample = Math.Clamp(sample, -1, 1);
    }

    /// <summary>The audio thread must have stopped.</summary>
    public void Dispose()
    {
        foreach (var voice in voices) voice.Dispose();
        voices.Clear();
    }

    internal Voice? Begin(AudioSource source, AudioClip clip, double position, float volumeScale, bool loops)
    {
        Played?.Invoke(clip);
        if (!HasOutput || voices.Count + starting.Count >= MaxVoices || clip.Length <= 0) return null;
        var voice = new Voice(source, clip, position, volumeScale, loops);
        starting.Enqueue(voice);
        return voice;
    }

    bool Continues(Voice voice, Span<Vector2> frames)
    {
        try
        {
            return voice.MixInto(frames, ListenerVolume);
        }
        catch (Exception exception)
        {
            // Nothing may escape into the device's native thread.
            log.LogError(exception, "A sound could not be decoded");
            return false;
        }
    }
}
