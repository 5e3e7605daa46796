using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>
/// Hears sounds at points of the world from where a node is: in full within one unit, and fainter with distance.
/// </summary>
public sealed class AudioListener(Mixer mixer, Node node)
{
    readonly AudioSource source = mixer.CreateSource();

    /// <summary>Raised with the clip, its point and the volume at which it arrives.</summary>
    public event Action<AudioClip, Vector3, float>? Heard;

    public void PlayClipAtPoint(AudioClip clip, Vector3 point, float volume)
    {
        var arriving = volume / MathF.Max(1, Vector3.Distance(point, node.Position));
        source.PlayOneShot(clip, arriving);
        Heard?.Invoke(clip, point, arriving);
    }
}
