using System.Numerics;

namespace Hearthwick.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    // tone.ogg is seven seconds, so it is streamed: one of silence, then 441 Hz at half of full scale. blip.ogg is half a second
    // of that.
    readonly HeadlessHost host = new(new() { AssetsDir = Path.Combine(AppContext.BaseDirectory, "Fixtures") });

    Mixer Mixer => host.Stage.Audio;

    public void Dispose() => host.Dispose();

    [Fact]
    public void WithoutADeviceASongStillLastsItsLength()
    {
        var source = Mixer.CreateSource(host.Stage.Resources.Clip("tone"));
        source.Play();
        host.Wait(3);
        source.Pitch = 2;
        host.Wait(1.9);
        Assert.True(source.IsPlaying);
        host.Wait(0.2);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(0, 1, 1, 1, 0, 0)]
    [InlineData(2, 1, 1, 1, 0.5, 441)]
    [InlineData(2, 0.5, 0.5, 2, 0.125, 882)]
    public void SeekVolumeAndPitchAreHeard(float seek, float volume, float listener, float pitch, double peak, int hertz)
    {
        (Mixer.HasOutput, Mixer.ListenerVolume) = (true, listener);
        var source = Mixer.CreateSource(host.Stage.Resources.Clip("tone"));
        (source.Time, source.Volume, source.Pitch) = (seek, volume, pitch);
        source.Play();

        var heard = Listen(0.5);
        Assert.Equal(peak, heard.Max(), 0.03);
        Assert.Equal(hertz, 2 * heard.Zip(heard.Skip(1)).Count(pair => pair.First < 0.05f && pair.Second >= 0.05f), 4.0);
    }

    [Fact]
    public void OneShotsOverlapAndEndWhileALoopGoesOnUntilStopped()
    {
        Mixer.HasOutput = true;
        var blip = host.Stage.Resources.Clip("blip");
        var source = Mixer.CreateSource(blip);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(blip, 0.5f);

        Assert.Equal(0.75, Listen(0.6).Max(), 0.05);
        Assert.Equal(0.5, Listen(1).Max(), 0.05);
        source.Stop();
        Listen(0.02);
        Assert.Equal(0, Listen(0.1).Max());
    }

    [Fact]
    public void AStreamedSoundIsHeardSampleForSampleAsItIsDecoded()
    {
        Mixer.HasOutput = true;
        Mixer.CreateSource(host.Stage.Resources.Clip("tone")).Play();
        // In blocks of the device's size, past the second of silence and past several refills.
        var heard = new float[2 * 2 * Mixer.SampleRate];
        for (var at = 0; at < heard.Length; at += 2048) Mixer.Mix(heard.AsSpan(at, Math.Min(2048, heard.Length - at)));

        // The tone is mono at half the rate: each of its samples is heard on both sides, and then the point halfway to the next.
        using var file = new NVorbis.VorbisReader(Path.Combine(AppContext.BaseDirectory, "Fixtures", "sounds", "tone.ogg"));
        var decoded = new float[heard.Length / 4 + 1];
        Assert.Equal(decoded.Length, file.ReadSamples(decoded, 0, decoded.Length));
        var expected = new float[heard.Length];
        for (var i = 0; i < heard.Length / 2; i++)
        {
            var (at, half) = (i / 2, i % 2 == 1);
            expected[2 * i] = expected[2 * i + 1] =
                half ? Vector2.Lerp(new(decoded[at]), new(decoded[at + 1]), 0.5f).X : decoded[at];
        }
        Assert.Equal(expected, heard);
    }

    float[] Listen(double seconds)
    {
        var samples = new float[2 * (int)(seconds * Mixer.SampleRate)];
        Mixer.Mix(samples);
        return [.. samples.Where((_, i) => i % 2 == 1)];
    }
}
