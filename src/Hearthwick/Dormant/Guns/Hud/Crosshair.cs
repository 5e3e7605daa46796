/*
 * Spreads the four bars by the shared CrosshairDrift plus a share for the gun's inaccuracy. Update
 * lets FollowTurning refresh the drift before it reads it. BulletPool widens real shots by the
 * same drift and HeldGun's kick raises it, so changing it here alters the aim too.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Dormant;

/// <summary>Four bars that part as the aim gets less sure, and turn red when the gun can't fire.</summary>
public sealed class Crosshair(GunRig rig, GunHud hud)
{
    private static readonly Color Ready = new(1, 1, 1, 0.4f);
    private static readonly Color Empty = new(1, 0.2f, 0.2f, 0.45f);

    private Quaternion? previousCameraRotation;

    internal void Update()
    {
        if (rig.Equipped is not { } gun)
            return;

        var state = rig.State;
        foreach (var bar in (ReadOnlySpan<Image>)[hud.CrosshairH1, hud.CrosshairH2, hud.CrosshairV1, hud.CrosshairV2])
            (bar.Color, bar.Enabled) = (state.IsReloading || state.AmmoRemaining == 0 ? Empty : Ready, !state.IsReloading);

        FollowTurning(gun);
        // With accuracy 0.6 and drift 2 the gap is 2 + 3 = 5, which puts the bars at -11 and 6
        // times the scale.
        var gap = state.CrosshairDrift + (1 - gun.Accuracy) * 15 * 0.5f;
        var (before, after) = (-(6 + gap) * rig.Scale, (1 + gap) * rig.Scale);
        hud.CrosshairH1.anchoredPositionX(before);
        hud.CrosshairH2.anchoredPositionX(after);
        hud.CrosshairV1.anchoredPositionY(after);
        hud.CrosshairV2.anchoredPositionY(before);
    }

    private void FollowTurning(Gun gun)
    {
        var rotation = rig.Camera.LocalRotation;
        var turned = Rotations.Angle(rotation, previousCameraRotation ?? rotation);
        previousCameraRotation = rotation;
        if (rig.DeltaTime <= 0)
            return;

        // Dividing by the frame time turns an angle into a speed; at 60 frames a second the
        // divisor is 1.
        var target = turned * 80 * (1 - 0.3f * gun.Accuracy) / (rig.DeltaTime * 60);
        rig.State.CrosshairDrift = float.Lerp(rig.State.CrosshairDrift, target, MathF.Min(1, rig.DeltaTime * 2.5f));
    }
}
