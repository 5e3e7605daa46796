/*
 * Plays the guns' sounds in two ways. Shots, reloads and dry clicks go through Play to the
 * player's own source, while impacts are placed in the world and heard through a listener made
 * with the camera. The opponent's source only gets its volume here and is open to callers.
 */
using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Dormant;

public sealed class GunSounds
{
    private const float Quieter = 0.7f;

    private readonly GunRig rig;

    public GunSounds(GunRig rig)
    {
        this.rig = rig;
        YourGunSource = rig.Stage.Audio.CreateSource();
        OppGunSource = rig.Stage.Audio.CreateSource();
        OppGunSource.Volume = rig.Settings.GunVolume * Quieter;
        Listener = new AudioListener(rig.Stage.Audio, rig.Camera);
    }

    public AudioSource YourGunSource { get; }
    public AudioSource OppGunSource { get; }
    public AudioListener Listener { get; }

    internal void DryClick() => Play(rig.Settings.NoAmmo, 0.9f);

    internal void Reload(Gun gun) => Play(gun.Reload, rig.Settings.GunVolume * Quieter);

    internal void Shot(Gun gun)
    {
        // A slight random pitch keeps repeated shots from sounding identical. It stays on the
        // source until the next shot sets it.
        YourGunSource.Pitch = rig.Stage.Rng.Range(0.95f, 1.05f);
        Play(gun.Fire, rig.Settings.GunVolume);
    }

    /// <summary>Played much nearer than the hit, by a factor for each surface, so that far targets can still be heard.</summary>
    internal void Impact(string? surface, Vector3 point)
    {
        var settings = rig.Settings;
        // The divisor shrinks the distance from the camera: a wood hit 40 units away sounds from 2
        // units. A miss has no tag and, like an unknown one, uses the wall sounds.
        var (clips, divisor) = surface switch
        {
            "Glass" => (settings.GlassSounds, 60),
            "Wood" => (settings.WoodSounds, 20),
            "Metal" => (settings.MetalSounds, 40),
            "SmallMetal" => (settings.SmallMetalSounds, 110),
            "Body" => (settings.HitSounds, 80),
            "Splat" => (settings.SplatSounds, 40),
            "Sand" => (settings.SandSounds, 60),
            _ => (settings.WallSounds, 40),
        };
        var camera = rig.Camera.Position;
        // A surface without clips stays silent, as there is nothing to pick from.
        if (clips.Count > 0)
            Listener.PlayClipAtPoint(rig.Stage.Rng.Pick(clips), camera + (camera - point) / divisor, settings.ImpactVolume);
    }

    private void Play(AudioClip? clip, float volume)
    {
        // A gun or setting without a clip makes no sound.
        if (clip is not null)
            YourGunSource.PlayOneShot(clip, volume);
    }
}
