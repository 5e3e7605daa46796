/*
 * Supplies voices with samples in two ways behind one interface. StreamedSound decodes from the
 * file as it is read, while DecodedSound holds the whole sound in memory and hands out light
 * readers over it. AudioClip chooses between them by length.
 */
using NVorbis;

namespace Hearthwick.Engine;

interface ISampleReader : IDisposable
{
    int Channels { get; }
    int SampleRate { get; }

    /// <summary>Fills the buffer with interleaved samples and returns how many; 0 at the end.</summary>
    int Read(float[] buffer);
}

sealed class StreamedSound : ISampleReader
{
    readonly VorbisReader reader;

    public StreamedSound(string file, double position)
    {
        reader = new VorbisReader(file);
        // Decoded and dropped, since the library's own seeking fails on some pages; the game seeks a few seconds at most.
        var scratch = new float[1024 * Channels];
        // Seconds become whole frames before the channels are multiplied in, so the count never
        // splits a frame: 2 seconds of 44,100 Hz stereo are 176,400 samples. A position past the
        // end stops the loop when Read returns 0.
        for (var left = (long)(position * SampleRate) * Channels; left > 0 && Read(scratch) > 0;) left -= scratch.Length;
    }

    public int Channels => reader.Channels;
    public int SampleRate => reader.SampleRate;

    public int Read(float[] buffer) => reader.ReadSamples(buffer, 0, buffer.Length);

    public void Dispose() => reader.Dispose();
}

sealed class DecodedSound
{
    readonly float[] samples;
    readonly int channels;
    readonly int sampleRate;

    public DecodedSound(string file)
    {
        using var reader = new VorbisReader(file);
        (channels, sampleRate) = (reader.Channels, reader.SampleRate);
        samples = new float[reader.TotalSamples * channels];
        reader.ReadSamples(samples, 0, samples.Length);
    }

    /// <summary>
    /// Each reader keeps its own place in the shared samples, so one sound can play several times
    /// at once. A position past the end is capped, and the first Read then returns 0.
    /// </summary>
    public ISampleReader ReadFrom(double position) =>
        new Reader(this, Math.Min(samples.Length, (int)(position * sampleRate) * channels));

    sealed class Reader(DecodedSound sound, int next) : ISampleReader
    {
        public int Channels => sound.channels;
        public int SampleRate => sound.sampleRate;

        public int Read(float[] buffer)
        {
            var count = Math.Min(buffer.Length, sound.samples.Length - next);
            Array.Copy(sound.samples, next, buffer, 0, count);
            next += count;
            return count;
        }

        /// <summary>
        /// The samples belong to the DecodedSound and serve later readers, so there is nothing to
        /// release.
        /// </summary>
        public void Dispose() { }
    }
}
