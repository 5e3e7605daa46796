using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>Plays one of some numbered clips at a varied pitch, on sources used in turn so that sounds overlap.</summary>
public sealed class SoundPool(Stage stage, string prefix, int clips, float volume)
{
    private const int Voices = 4;

    private readonly AudioClip[] choices = [.. Enumerable.Range(0, clips).Select(i => stage.Resources.Clip($"{prefix}{i}"))];
    private readonly AudioSource[] sources = [.. Enumerable.Range(0, Voices).Select(_ => stage.Audio.CreateSource())];
    private int next;

    public void Play()
    {
        var source = sources[next];
        next = (next + 1) % sources.Length;
        source.Stop();
        (source.Clip, source.Volume, source.Pitch) = (stage.Rng.Pick(choices), volume, stage.Rng.Range(0.9f, 1.1f));
        source.Play();
    }
}
