using Hearthwick.Engine;

namespace Hearthwick.Play.Screen;

/// <summary>The horns, the marching and the din of a raid. A new fade of a sound takes over from the one under way.</summary>
public sealed class RaidSounds(Stage stage, RaidingClass raiding, TaskRunner tasks)
{
    private const float StampedeVolume = 0.55f;

    private readonly AudioSource AudioStampede = Looping(stage, "stampede");
    private readonly AudioSource AudioBattle = Looping(stage, "battle");

    public AudioSource Fanfare { get; } = Source(stage, "fanfare");
    public AudioSource BattleEnded { get; } = Source(stage, "battleEnded");
    public AudioSource Plunder { get; } = Source(stage, "plunder");
    public AudioSource NotificationSource { get; } = Source(stage, "notification");
    public AudioSource WolfClickerSource { get; } = Source(stage, "clicker");

    /// <summary>The marching swells, and once the fighting is over it dies away: one task, so that the battle starts none.</summary>
    public void FadeInStampede() => tasks.Restart(nameof(AudioStampede), Stampede());

    /// <summary>
    /// Set up as the armies set off, the din of battle swells once <paramref name="cue"/> holds. It starts now, unheard, so
    /// that the battle itself starts no sound.
    /// </summary>
    public void FadeInBattle(Func<bool> cue)
    {
        Begin(AudioBattle, latestStart: 10);
        tasks.Restart(nameof(AudioBattle), Din(cue));
    }

    public void FadeOutBattle() => tasks.Restart(nameof(AudioBattle), FadeOut(AudioBattle, 1, delay: 0, rate: 1));

    private static AudioSource Source(Stage stage, string clip) => stage.Audio.CreateSource(stage.Resources.Clip(clip));

    private static AudioSource Looping(Stage stage, string clip)
    {
        var source = Source(stage, clip);
        source.Loop = true;
        return source;
    }

    /// <summary>Waits for the cue, and gives up once the raid is no longer being fought.</summary>
    public static IEnumerator<Wait> Cued(Func<bool> cue, RaidingClass raiding, IEnumerator<Wait> then)
    {
        while (!cue())
        {
            if (!raiding.IsBeingFought)
                yield break;
            yield return Wait.Frame;
        }

        while (then.MoveNext())
            yield return then.Current;
    }

    private IEnumerator<Wait> Stampede()
    {
        var swell = FadeIn(AudioStampede, StampedeVolume, latestStart: 5);
        while (raiding.IsBeingFought && swell.MoveNext())
            yield return swell.Current;
        while (raiding.IsBeingFought)
            yield return Wait.Frame;

        var fade = FadeOut(AudioStampede, StampedeVolume, delay: 2.5f, rate: 0.2f);
        while (fade.MoveNext())
            yield return fade.Current;
    }

    private IEnumerator<Wait> Din(Func<bool> cue)
    {
        var swell = Cued(cue, raiding, Swell(AudioBattle, 1));
        while (swell.MoveNext())
            yield return swell.Current;

        // The fighting ended before it began.
        if (!cue())
            AudioBattle.Stop();
    }

    private void Begin(AudioSource source, float latestStart)
    {
        source.Stop();
        (source.Time, source.Volume) = (stage.Rng.Range(0, latestStart), 0);
        source.Play();
    }

    private IEnumerator<Wait> FadeIn(AudioSource source, float volume, float latestStart)
    {
        Begin(source, latestStart);
        var swell = Swell(source, volume);
        while (swell.MoveNext())
            yield return swell.Current;
    }

    private IEnumerator<Wait> Swell(AudioSource source, float volume)
    {
        for (var v = 0.1f; v < 1; v += 0.2f * stage.Clock.DeltaTime)
        {
            source.Volume = volume * v;
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> FadeOut(AudioSource source, float volume, float delay, float rate)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        for (var v = 0f; v < 1; v += rate * stage.Clock.DeltaTime)
        {
            // A short battle ends before its sound has swelled, and must not flare up now.
            source.Volume = MathF.Min(source.Volume, volume * (1 - v));
            yield return Wait.Frame;
        }

        source.Stop();
    }
}
