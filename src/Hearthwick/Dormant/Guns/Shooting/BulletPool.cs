/*
 * Fires shots for both players from a fixed ring of trails. FireYours and FireOpponents build a
 * ray and pass it to Launch, which casts it at once, stores ShootRay and RayHit, and starts
 * MoveBullet. That task flies the trail to the known point, then lands the decal, shows the spark,
 * plays the sound and sends GunsHit. Effects and message thus come after the flight, while the hit
 * itself is fixed at launch.
 */
using System.Numerics;
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Dormant;

/// <summary>Bullets and their sparks. What a shot hits is settled when it is fired; the flight only shows it.</summary>
public sealed class BulletPool(GunRig rig, Node parent, Decals decals, GunSounds sounds, ILogger log)
{
    private const float YourRange = 300;
    private const float OpponentRange = 1000;

    public IReadOnlyList<Trail> Bullets { get; } = Copies(rig.Settings.Bullet, 30, parent, bullet =>
    {
        (bullet.Position, bullet.Active) = (new Vector3(0, -999, 0), false);
        // Done once on each copy, leaving the template alone. The square root softens the scale: a
        // size of 4 doubles the width.
        bullet.StartWidth *= MathF.Sqrt(rig.Settings.SizeScale);
        bullet.EndWidth *= MathF.Sqrt(rig.Settings.SizeScale);
    });

    public IReadOnlyList<Node> Sparks { get; } = Copies(rig.Settings.Spark, 6, parent, spark => spark.Position = Vector3.Zero);

    public float BulletTime { get; } = rig.Settings.Bullet.Time;
    /// <summary>
    /// The index of the next trail to use, not the last one used.
    /// </summary>
    public int CurrentBullet { get; private set; }
    public int CurrentSpark { get; private set; }

    /// <summary>The last shot, whoever fired it.</summary>
    public Ray ShootRay { get; private set; }
    public RaycastHit RayHit { get; private set; }

    /// <summary>Aims from the camera, flies from the muzzle, and returns where the bullet will land.</summary>
    internal Vector3 FireYours(Gun gun, Node muzzle)
    {
        // With drift 2 and accuracy 0.6 this is (0.6 + 1.5) * 0.0035 = 0.00735, the largest offset
        // up or sideways per unit forward, or about 0.4 degrees.
        var spread = (rig.State.CrosshairDrift * 0.3f + (1 - gun.Accuracy) * 0.25f * 15) * 0.0035f;
        var up = rig.Stage.Rng.Range(-spread, spread);
        var right = rig.Stage.Rng.Range(-spread, spread);
        var ray = new Ray(rig.Camera.Position, Rotations.Direction(rig.Camera.ToWorldAxes(new Vector3(right, up, 1))));
        Launch(muzzle.Position + rig.Settings.BulletOriginOffset, ray, YourRange, wasYou: true);
        return RayHit.Point;
    }

    internal void FireOpponents(Vector3 destination)
    {
        // Starts from the position last stored in the shared state, so that has to be set before
        // the call.
        var start = rig.State.OpponentBulletPosition;
        Launch(start, new Ray(start, Rotations.Direction(destination - start)), OpponentRange, wasYou: false);
    }

    internal void ReportHit(BulletInfo hit) => rig.Camera.Messages.SendRequired("GunsHit", hit, log);

    private static T[] Copies<T>(T template, int count, Node parent, Action<T> prepare) where T : Node =>
    [
        .. Enumerable.Range(0, count)
            .Select(_ => template.Clone(parent).With(copy => copy.Rotation = Quaternion.Identity).With(prepare)),
    ];

    private void Launch(Vector3 start, Ray ray, float range, bool wasYou)
    {
        var bullet = Bullets[CurrentBullet];
        // Time is set again because the trail's previous flight ended by setting it to 0.
        CurrentBullet = (CurrentBullet + 1) % Bullets.Count;
        (bullet.Active, bullet.Time) = (true, BulletTime);
        bullet.StartAt(start);
        ShootRay = ray;
        // A miss still gets a point to fly to, but no collider, which is how the later steps tell
        // it from a hit.
        RayHit = rig.Stage.Scene.Raycast(ray, range) ?? new RaycastHit { Point = ray.At(rig.Settings.NoColliderTravelDist) };
        // The hit is passed along because RayHit may belong to a newer shot before this one lands.
        rig.Tasks.Start(MoveBullet(bullet, RayHit, wasYou));
    }

    private IEnumerator<Wait> MoveBullet(Trail bullet, RaycastHit hit, bool wasYou)
    {
        var (start, target) = (bullet.Position, hit.Collider);
        // Read before the flight, so the landing doesn't depend on the target still being there. A
        // miss counts as layer 0 in the layer lists below.
        var (surface, layer) = (target?.Tag, target?.Layer ?? 0);
        var localHit = hit.Point - target?.Position ?? Vector3.Zero;
        var decal = decals.Place(hit);
        if (rig.Settings.LayersToDestroyCollider.Contains(layer))
            target?.ColliderEnabled = false;

        var distance = Vector3.Distance(start, hit.Point);
        // Dividing by the distance keeps the speed even: at speed 100, 0.02 s a frame and 10
        // units, each step is 0.2. A zero distance ends the loop after one frame.
        for (var progress = 0f; progress < 1; progress += rig.Settings.BulletSpeed * rig.DeltaTime / distance)
        {
            bullet.MoveTo(Vector3.Lerp(start, hit.Point, progress));
            yield return Wait.Frame;
        }

        decals.Land(decal, hitSomething: target is not null, layer);
        var sparksAreOn = rig.Services.Settings.Quality >= rig.Settings.MinQualityForSpark;
        if (sparksAreOn && (wasYou || rig.Settings.ShowOpponentImpactParticles))
            ShowSpark(hit);
        sounds.Impact(surface, hit.Point);
        if (wasYou)
            rig.State.LastBulletYouLanded = hit.Point;
        ReportHit(new BulletInfo(wasYou, hit, start, localHit));
        bullet.Time = 0;
        // Leaves one frame between emptying the trail and switching it off.
        yield return Wait.Frame;
        bullet.Active = false;
    }

    private void ShowSpark(RaycastHit hit)
    {
        var spark = Sparks[CurrentSpark];
        CurrentSpark = (CurrentSpark + 1) % Sparks.Count;
        // Being activated is what sets a spark off.
        spark.Active = false;
        (spark.Position, spark.Rotation) = (Decals.Above(hit), Rotations.Looking(hit.Normal));
        spark.Active = true;
    }
}
