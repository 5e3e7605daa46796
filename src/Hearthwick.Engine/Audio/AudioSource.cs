namespace Hearthwick.Engine;

/// <summary>
/// Plays one clip at a time. Whether it is playing follows engine time, so it is the same without a sound device.
/// </summary>
public sealed class AudioSource
{
    readonly Mixer mixer;
    readonly Clock clock;
    Voice? voice;
    double position;
    double? playingSince;

    internal AudioSource(Mixer mixer, Clock clock) => (this.mixer, this.clock) = (mixer, clock);

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public float Pitch
    {
        get;
        set
        {
            if (IsPlaying) (position, playingSince) = (Elapsed, clock.Time);
            field = Math.Clamp(value, 0.01f, 3);
        }
    } = 1;

    public bool IsDestroyed { get; private set; }
    public bool IsPlaying => playingSince is not null && Clip is not null && (Loop || Elapsed < Clip.Length);

    /// <summary>The place in the clip in seconds. Set while stopped, it is where the next <see cref="Play"/> begins.</summary>
    public float Time
    {
        get => (float)(Clip is { Length: > 0 } ? Elapsed % Clip.Length : 0);
        set
        {
            var wasPlaying = IsPlaying;
            Stop();
            position = Math.Max(0, value);
            if (wasPlaying) Play();
        }
    }

    double Elapsed => position + (clock.Time - playingSince ?? 0) * Pitch;

    public void Play()
    {
        if (playingSince is not null) Stop();
        if (Clip is null || IsDestroyed) return;
        playingSince = clock.Time;
        voice = mixer.Begin(this, Clip, position, 1, Loop);
    }

    public void Stop()
    {
        voice?.Stop();
        (voice, playingSince, position) = (null, null, 0);
    }

    /// <summary>Plays a clip to its end beside whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => mixer.Begin(this, clip, 0, volumeScale, loops: false);

    public void Destroy()
    {
        Stop();
        IsDestroyed = true;
    }
}
