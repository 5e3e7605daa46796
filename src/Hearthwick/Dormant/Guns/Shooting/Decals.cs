/*
 * Keeps a ring of marks whose slots are filled once and then reused. BulletPool calls Place when a
 * shot is fired and Land when its bullet arrives, handing back the renderer it got. Place takes
 * the slot through Reclaim, which also detaches it from an earlier target, and Land decides
 * whether it shows, how it is turned and whether it fades. Reset returns the whole ring to its
 * hidden state.
 */
using System.Numerics;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Dormant;

/// <summary>The marks that bullets leave. There is a fixed number of them, and the oldest is reused.</summary>
public sealed class Decals
{
    private static readonly Vector3 OutOfSight = new(0, -500, 0);

    private readonly GunRig rig;
    private readonly Material originalDecalMat;
    private readonly Renderer[] pool;
    private readonly Vector3[] scales;

    public Decals(GunRig rig, Node parent)
    {
        (this.rig, BulletDecalParent) = (rig, parent);
        var settings = rig.Settings;
        originalDecalMat = settings.BulletDecal.SharedMaterial;
        pool = new Renderer[settings.BulletDecalArrayLength];
        var scale = settings.BulletDecal.LocalScale * 7 * settings.BulletDecalSize;
        // Each slot draws its size once and keeps it, between 0.42 and 0.84 of the template's
        // scale times BulletDecalSize. Reset needs these, so it comes after.
        scales = [.. pool.Select(_ => scale * rig.Stage.Rng.Range(0.06f, 0.12f))];
        Reset();
    }

    public Node BulletDecalParent { get; }
    public IReadOnlyList<Renderer> BulletDecalArray => pool;
    public int CurrentBulletDecal { get; private set; }

    /// <summary>Just clear of the surface, so that the two don't flicker through each other.</summary>
    internal static Vector3 Above(RaycastHit hit) => hit.Point + hit.Normal * 0.01f;

    /// <summary>Puts the next decal where a bullet is going to land.</summary>
    internal Renderer Place(RaycastHit hit)
    {
        var decal = Reclaim(CurrentBulletDecal);
        CurrentBulletDecal = (CurrentBulletDecal + 1) % pool.Length;
        decal.Position = Above(hit);
        if (hit.Collider is not { } target)
        {
            // Without a surface there is no normal to align with, so the mark faces the camera.
            decal.LookAt(rig.Camera.Position);
            return decal;
        }

        decal.Rotation = Rotations.FromTo(Vector3.UnitY, hit.Normal);
        // Under its target the mark moves along with it, and may be destroyed with it, which
        // Reclaim allows for.
        if (rig.Settings.LayersToAttachDecal.Contains(target.Layer))
            decal.MoveUnder(target);
        return decal;
    }

    internal void Land(Renderer decal, bool hitSomething, int layer)
    {
        decal.Active = !rig.Settings.LayersToHideDecal.Contains(layer);
        if (hitSomething)
        {
            // Place aligned the mark's Y axis with the surface normal. This turn brings its Z axis
            // onto that line, so the random spin that follows varies the mark without tipping it
            // off the surface.
            decal.TurnAboutOwn(Vector3.UnitX, -90);
            decal.TurnAboutOwn(Vector3.UnitZ, rig.Stage.Rng.Range(0, 360));
        }
        else if (rig.Settings.FadeDecalOnNull)
        {
            rig.Tasks.Start(nameof(FadeDecal), FadeDecal(decal));
        }
    }

    internal void Reset()
    {
        for (var i = 0; i < pool.Length; i++)
        {
            var decal = Reclaim(i);
            (decal.Position, decal.Rotation) = (OutOfSight, Quaternion.Identity);
            Hide(decal);
        }
    }

    private Renderer Reclaim(int index)
    {
        // One that was attached to a target may have been destroyed along with it.
        if (pool[index] is not { IsDestroyed: false })
            pool[index] = rig.Settings.BulletDecal.Clone(BulletDecalParent).Hidden();

        var decal = BulletDecalParent.Add(pool[index]);
        // Set after the move to the parent, since a local scale is relative to it.
        decal.LocalScale = scales[index];
        return decal;
    }

    private IEnumerator<Wait> FadeDecal(Renderer decal)
    {
        // Takes half a second. Hide then puts the original material back, so the slot's next mark
        // isn't transparent.
        for (var opacity = 1f; opacity > 0;)
        {
            opacity -= rig.DeltaTime * 2;
            decal.OwnMaterial().colorA(opacity);
            yield return Wait.Frame;
        }
        Hide(decal);
    }

    private void Hide(Renderer decal) => (decal.SharedMaterial, decal.Active) = (originalDecalMat, false);
}
