using Hearthwick.Engine;

namespace Hearthwick.Dormant;

/// <summary>
/// A row of the gun table. <see cref="Damage"/> and <see cref="Requirement"/> mean whatever the host makes of them.
/// </summary>
/// <param name="Held">The template of the gun in the hands: a body, and a child named "MuzzleFlash" for each barrel.</param>
/// <param name="Accuracy">From 0 to 1, which is perfect.</param>
/// <param name="ReloadSpeed">From 0 to 1, which is quickest.</param>
public sealed record Gun(
    string Name,
    Node Held,
    int MaxAmmo,
    float Accuracy,
    float ReloadSpeed = 0.1f,
    float Damage = 1,
    int Requirement = 0,
    AudioClip? Fire = null,
    AudioClip? Reload = null)
{
    /// <summary>From 0 to 1. More of it means less kick and less drift.</summary>
    public float Recoil { get; init; }
}
