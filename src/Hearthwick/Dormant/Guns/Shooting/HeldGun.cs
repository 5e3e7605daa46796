/*
 * Builds the visible gun and moves it each frame. Hold copies the model into the scene,
 * FollowCamera places it from the sway, the reload offset and the shot bounce, and Drop destroys
 * it. The offsets come through the shared state: Reloading writes the dip, and GunBounce, started
 * by Kick, writes the bounce that FollowCamera reads.
 */
using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Dormant;

/// <summary>The gun in the player's hands: it trails the camera, sways, dips and kicks.</summary>
public sealed class HeldGun(GunRig rig)
{
    private static readonly Vector2 SwaySpeed = new(1.2f, 0.8f);
    private static readonly Vector3 PortraitOffset = new(-0.07f, -0.1f, 0.15f);

    /// <summary>
    /// Reads as null once the node is destroyed, so FollowCamera stops by itself after Drop.
    /// </summary>
    public Node? Weapon { get => field is { IsDestroyed: false } ? field : null; private set; }

    /// <summary>The gun's body.</summary>
    public Node? GunObject { get; private set; }

    public IReadOnlyList<Node> MuzzleFlash { get; private set; } = [];

    /// <summary>The phases of the vertical and the sideways sway, in radians.</summary>
    public Vector2 WeaponSway { get; private set; }

    /// <summary>
    /// Only replaces the reference, so an earlier gun must be dropped first or its node stays in
    /// the scene.
    /// </summary>
    internal void Hold(Gun gun)
    {
        var weapon = rig.Stage.Scene.Add(gun.Held.CopyTo(null));
        (weapon.Position, weapon.Rotation, weapon.LocalScale) = (rig.Camera.Position, Quaternion.Identity, new Vector3(0.35f));
        foreach (var child in weapon)
        {
            child.Layer = GunSettings.DefaultGunsLayer;
            child.LocalPosition += rig.Settings.GunChildOffset;
        }
        Weapon = weapon;
        MuzzleFlash = MuzzleFlashes.Of(weapon);
        // The last child that isn't a muzzle flash, or null if there is none.
        GunObject = weapon.Except(MuzzleFlash).LastOrDefault();
    }

    internal void Drop() => Weapon?.Destroy();

    internal void FollowCamera()
    {
        if (Weapon is not { } weapon)
            return;

        WeaponSway += SwaySpeed * rig.DeltaTime;
        var kick = 0.7f * rig.State.GunShotBounce;
        var offset = new Vector3(
            0.015f * MathF.Sin(WeaponSway.Y),
            0.015f * MathF.Sin(WeaponSway.X) + 0.02f * rig.State.WeaponReloadOffset + kick,
            -kick);
        // Turned before it is placed, because the offset is applied along the gun's own axes.
        weapon.Rotation = Quaternion.Lerp(weapon.Rotation, rig.Camera.Rotation, MathF.Min(1, rig.DeltaTime * 10));
        weapon.Position = rig.Camera.Position + weapon.ToWorldAxes(offset * rig.Settings.MovementScale);
        if (rig.Services.App.IsPortrait)
            weapon.LocalPosition += PortraitOffset;
    }

    internal void Kick(Gun gun) => rig.Tasks.Restart(nameof(GunBounce), GunBounce(gun));

    private IEnumerator<Wait> GunBounce(Gun gun)
    {
        var state = rig.State;
        // A higher Recoil kicks less. With recoil 0.4 and accuracy 0.6 the strength is 0.8, the
        // drift gains 5.6 and the bounce climbs to at least 0.072.
        var strength = 1 - gun.Recoil * 0.5f;
        state.CrosshairDrift += strength * (1 - gun.Accuracy * 0.5f) * 10;
        while (state.GunShotBounce < strength * 0.09f)
        {
            // Heads for 0.19, well above the loop's limit, so the climb slows but still gets
            // there. A kick during another goes on from the current bounce.
            state.GunShotBounce += rig.DeltaTime * (0.19f - state.GunShotBounce) * 0.5f * 15;
            yield return Wait.Frame;
        }
        while (state.GunShotBounce > 0.001f)
        {
            // Halves each frame, so a bounce of 0.072 is gone after seven.
            state.GunShotBounce *= 0.5f;
            yield return Wait.Frame;
        }
    }
}
