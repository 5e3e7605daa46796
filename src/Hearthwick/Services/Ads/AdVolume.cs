using Hearthwick.Engine;

namespace Hearthwick.Services;

/// <summary>Fades the game's sound out while an ad is open, and back in afterwards.</summary>
public sealed class AdVolume(Mixer audio, Clock clock, AdNetwork network)
{
    private const float RampsPerSecond = 2;

    private bool muted;
    private int restoresRunning;

    /// <summary>The volume to go back to; −1 before the first ad.</summary>
    public float TargetVolume { get; private set; } = -1;

    public bool CurrentlyUnmuting => restoresRunning > 0;

    /// <summary>Off in a scene whose audio listener belongs to someone else: ads then leave the volume alone.</summary>
    public bool HasAudioListener { get; set; } = true;

    public IEnumerator<Wait> MuteAudioForAd()
    {
        network.Debug("Mute game audio");
        if (!HasAudioListener)
            yield break;

        // A volume that an earlier ad is still holding down is not the player's own.
        if (!CurrentlyUnmuting && !muted)
            TargetVolume = audio.ListenerVolume;
        muted = true;
        for (var progress = 0f; progress < 1; progress += RampsPerSecond * clock.DeltaTime)
        {
            audio.ListenerVolume = TargetVolume * (1 - progress);
            yield return Wait.Frame;
        }

        audio.ListenerVolume = 0;
    }

    public IEnumerator<Wait> UnMuteAudioForAd()
    {
        network.Debug("Unmute game audio");
        if (!HasAudioListener || TargetVolume < 0)
            yield break;

        muted = false;
        restoresRunning++;
        for (var progress = 0f; progress < 1; progress += RampsPerSecond * clock.DeltaTime)
        {
            audio.ListenerVolume = TargetVolume * progress;
            yield return Wait.Frame;
        }

        audio.ListenerVolume = TargetVolume;
        restoresRunning--;
    }
}
