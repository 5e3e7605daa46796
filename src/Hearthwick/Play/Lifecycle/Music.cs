using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>Plays one song after another, and mutes the whole game on request.</summary>
public sealed class Music(Mixer mixer, IReadOnlyList<AudioClip> Songs, Saver saver, Rng rng)
{
    private const string MuteKey = "MuteIt";
    private const string PlayedKey = "PlayedSongEver";

    public AudioSource MenuMusic { get; } = mixer.CreateSource();

    public int PreviousSong { get; private set; }

    public bool IsMuted => saver.GetBoolean(MuteKey);

    public void Start()
    {
        ApplyVolume();
        PlayNewSong(FirstTime: true);
    }

    public void KeepPlaying()
    {
        if (!MenuMusic.IsPlaying)
            PlayNewSong(FirstTime: false);
    }

    /// <summary>A new player hears the last song first, and no session opens with the first.</summary>
    public void PlayNewSong(bool FirstTime)
    {
        PreviousSong = saver.GetBoolean(PlayedKey) ? rng.Range(FirstTime ? 1 : 0, Songs.Count) : Songs.Count - 1;
        saver.Set(PlayedKey, true);
        MenuMusic.Clip = Songs[PreviousSong];
        MenuMusic.Play();
    }

    public void ToggleSound()
    {
        saver.Set(MuteKey, !IsMuted);
        ApplyVolume();
        saver.Save();
    }

    private void ApplyVolume() => mixer.ListenerVolume = IsMuted ? 0 : 1;
}
