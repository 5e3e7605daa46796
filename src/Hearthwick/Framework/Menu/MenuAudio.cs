/*
 * Plays interface sounds through a source of its own, stores three mute choices and runs volume
 * fades as tasks. The choices are read from the saver at each check, so a change counts from the
 * next sound on. Mute acts on the listener's volume, MuteSounds is checked before a sound starts,
 * and MuteMusic is only stored and reported here. Fades arrive by direct call or as a "FadeAudio"
 * message, and both end in the same iterator.
 */
using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>One fade of a source's volume, at <paramref name="Speed"/> a second.</summary>
public sealed record FadeAudioParams(AudioSource Source, float Volume, float Speed, bool DestroyAfterFade);

/// <summary>The interface's sounds, the stored mute choices, and volume fades.</summary>
public sealed class MenuAudio
{
    private readonly Stage stage;
    private readonly Saver saver;
    private readonly TaskRunner tasks;
    private readonly Messages messages;

    public MenuAudio(Stage stage, Saver saver, TaskRunner tasks, Messages messages)
    {
        (this.stage, this.saver, this.tasks, this.messages) = (stage, saver, tasks, messages);
        EffectsSource = stage.Audio.CreateSource();
        messages.Register<FadeAudioParams>("FadeAudio", FadeAudio);
        // Brings back a mute stored earlier; otherwise the listener's volume is left alone.
        if (Mute)
            stage.Audio.ListenerVolume = 0;
    }

    public AudioSource EffectsSource { get; }

    public bool Mute => saver.GetBoolean(nameof(Mute));

    public bool MuteSounds => saver.GetBoolean(nameof(MuteSounds));

    public bool MuteMusic => saver.GetBoolean(nameof(MuteMusic));

    /// <summary>Turns all sound off or on.</summary>
    public void MuteAudio(bool ShouldMute)
    {
        Store(nameof(Mute), ShouldMute);
        stage.Audio.ListenerVolume = ShouldMute ? 0 : 1;
    }

    public void ToggleMusic() => ToggleMusic(!MuteMusic);

    public void ToggleMusic(bool ShouldMute)
    {
        // Saves only on a real change.
        if (ShouldMute != MuteMusic)
            Store(nameof(MuteMusic), ShouldMute);
    }

    public void ToggleSounds() => ToggleSounds(!MuteSounds);

    public void ToggleSounds(bool ShouldMute)
    {
        if (ShouldMute != MuteSounds)
            Store(nameof(MuteSounds), ShouldMute);
    }

    public void PlaySound(AudioSource TheSource)
    {
        if (!MuteSounds)
            TheSource.Play();
    }

    /// <summary>Plays an interface sound, if there is one and they aren't muted.</summary>
    public void PlayEffect(AudioClip? clip, float volume)
    {
        if (clip is not null && !MuteSounds)
            EffectsSource.PlayOneShot(clip, volume);
    }

    /// <summary>A fade that goes on whatever happens to the caller.</summary>
    public void FadeAudioAsync(AudioSource TheSource, float TargetVolume, float TheSpeed, bool DestroyAfterFadeout) =>
        messages.Send("FadeAudio", new FadeAudioParams(TheSource, TargetVolume, TheSpeed, DestroyAfterFadeout));

    public void FadeAudio(FadeAudioParams Params) =>
        tasks.Start(FadeAudio(Params.Source, Params.Volume, Params.Speed, Params.DestroyAfterFade));

    public void FadeAudio(AudioSource TheSource, float TargetVolume, float TheSpeed) =>
        tasks.Start(FadeAudio(TheSource, TargetVolume, TheSpeed, DestroyAfterFadeout: false));

    /// <summary>
    /// Does nothing until a task runner steps it. TheSpeed must be above 0, or a differing target
    /// is never reached.
    /// </summary>
    public IEnumerator<Wait> FadeAudio(AudioSource TheSource, float TargetVolume, float TheSpeed, bool DestroyAfterFadeout)
    {
        if (TargetVolume != 0)
            TheSource.Play();

        var volume = TheSource.Volume;
        // 1 when rising, -1 when falling and 0 when already there, which skips the loop. Falling
        // from 1 to 0 at speed 0.5 takes about two seconds.
        var direction = Math.Sign(TargetVolume - volume);
        while ((TargetVolume - volume) * direction > 0 && !TheSource.IsDestroyed)
        {
            volume += direction * TheSpeed * stage.Clock.DeltaTime;
            TheSource.Volume = volume;
            yield return Wait.Frame;
        }

        // The source may have been destroyed while the fade waited for a frame.
        if (TheSource.IsDestroyed)
            yield break;

        // The last step can overshoot, as from 0.1 to -0.05 with a step of 0.15, so the exact
        // target is set here.
        TheSource.Volume = TargetVolume;
        if (TargetVolume == 0 && DestroyAfterFadeout)
            TheSource.Destroy();
        else if (TargetVolume == 0)
            TheSource.Stop();
    }

    private void Store(string key, bool muted)
    {
        saver.Set(key, muted);
        saver.Save();
    }
}
