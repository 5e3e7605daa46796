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

    float[] Listen(double seconds)
    {
        var samples = new float[2 * (int)(seconds * Mixer.SampleRate)];
        Mixer.Mix(samples);
        return [.. samples.Where((_, i) => i % 2 == 1)];
    }
}
