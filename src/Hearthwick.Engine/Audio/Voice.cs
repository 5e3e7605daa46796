using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>One sound being mixed. Made and stopped by the game's thread, read by the audio thread.</summary>
sealed class Voice(AudioSource source, AudioClip clip, double position, float volumeScale, bool loops) : IDisposable
{
    // A streamed sound is decoded eight device blocks at a time, since decoding a little each time the audio thread wakes costs
    // that thread about a third more for the same samples. A kept sound is only copied.
    const int StreamedChunk = 16384, KeptChunk = 2048;

    float[] buffer = [];
    ISampleReader? reader;
    int next, buffered;
    Vector2 before, after;
    double between = 2;
    float gain = float.NaN;
    volatile bool stopped;

    public void Stop() => stopped = true;

    /// <summary>Adds this voice to the output; false once it has ended.</summary>
    public bool MixInto(Span<Vector2> output, float listenerVolume)
    {
        if (reader is null)
        {
            reader = clip.Open(position);
            buffer = new float[reader is StreamedSound ? StreamedChunk : KeptChunk];
        }
        var ending = stopped;
        var target = ending ? 0 : source.Volume * volumeScale * listenerVolume;
        if (float.IsNaN(gain)) gain = target;
        // The gain glides across the block, so that a change of volume or a stop makes no click.
        var glide = (target - gain) / output.Length;
        var step = source.Pitch * reader.SampleRate / Mixer.SampleRate;
        foreach (ref var frame in output)
        {
            for (; between >= 1; between--)
            {
                if (next == buffered && !Refill()) return false;
                (before, after) = (after, new Vector2(buffer[next], buffer[next + Math.Min(1, reader.Channels - 1)]));
                next += reader.Channels;
            }
            gain += glide;
            frame += Vector2.Lerp(before, after, (float)between) * gain;
            between += step;
        }
        gain = target;
        return !ending;
    }

    public void Dispose() => reader?.Dispose();

    bool Refill()
    {
        (next, buffered) = (0, reader!.Read(buffer));
        if (buffered > 0 || !loops) return buffered > 0;
        reader.Dispose();
        reader = clip.Open(0);
        return (buffered = reader.Read(buffer)) > 0;
    }
}
