/*
 * Runs the flash of a shot as a coroutine on the rig's task runner: the muzzles are enabled, given
 * a random turn and size, spun for three frames and disabled. The player's flash also raises the
 * gun light or, where there is none, whitens the body's material; the opponent's shows the muzzles
 * alone. The two run under separate task names, so a new shot restarts only the flash of its own
 * side.
 */
using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Dormant;

/// <summary>The three-frame flash of a shot, the player's or the opponent's.</summary>
public sealed class MuzzleFlashes(GunRig rig)
{
    private (Material Material, Color Color)? whitened;

    public bool IsFlashing { get; private set; }

    /// <summary>The light's intensity between flashes.</summary>
    public float GunLightIntensity { get; private set; } = rig.Settings.GunLightIntensity;

    internal static IReadOnlyList<Node> Of(Node gun) => [.. gun.Where(child => child.Name == "MuzzleFlash")];

    internal void FlashYours(Gun gun, IReadOnlyList<Node> muzzles, Node? body) =>
        rig.Tasks.Restart(nameof(MuzzleFlashAction), MuzzleFlashAction(gun, muzzles, body));

    internal void FlashOpponents(IReadOnlyList<Node> muzzles) =>
        rig.Tasks.Restart("OpponentMuzzleFlashAction", Flare(muzzles, 25));

    internal void ReadRestingLight()
    {
        // During a flash the light holds the raised intensity; reading it then would make that the
        // resting level, and each later flash would climb higher.
        if (rig.Settings.GunLight is { } light && !IsFlashing)
            GunLightIntensity = light.Intensity;
    }

    private IEnumerator<Wait> MuzzleFlashAction(Gun gun, IReadOnlyList<Node> muzzles, Node? body)
    {
        // A flash that this one cut short has left the body white.
        RestoreBody();
        IsFlashing = true;
        var light = rig.Settings.GunLight;
        light?.Intensity = rig.Settings.GunLightFlashAmount + GunLightIntensity;
        // The right side is evaluated first, so the old color is kept before white replaces it.
        if (light is null && body is Renderer { SharedMaterial: var material })
            (whitened, material.Color) = ((material, material.Color), Color.White);

        // Accuracy scales the flare: 1 gives size 20, 0 gives 10. Stepping through it here lets
        // the restoring below wait for its last frame.
        for (var flare = Flare(muzzles, 20 * (gun.Accuracy * 0.5f + 0.5f)); flare.MoveNext();)
            yield return flare.Current;

        light?.Intensity = GunLightIntensity;
        RestoreBody();
        IsFlashing = false;
    }

    private IEnumerator<Wait> Flare(IReadOnlyList<Node> muzzles, float size)
    {
        foreach (var muzzle in muzzles)
        {
            (muzzle as Renderer)?.Enabled = true;
            muzzle.TurnAboutOwn(Vector3.UnitZ, rig.Stage.Rng.Range(0, 360));
            muzzle.LocalScale = new Vector3(rig.Settings.SizeScale * rig.Stage.Rng.Range(1f, 2f) * size);
        }
        for (var frame = 0; frame < 3; frame++)
        {
            foreach (var muzzle in muzzles)
                muzzle.TurnAboutOwn(Vector3.UnitZ, rig.DeltaTime * 100);
            yield return Wait.Frame;
        }
        foreach (var muzzle in muzzles.OfType<Renderer>())
            muzzle.Enabled = false;
    }

    private void RestoreBody()
    {
        if (whitened is var (material, color))
            material.Color = color;
        // Forgetting the material makes a second call do nothing.
        whitened = null;
    }
}
