/*
 * Casts rays along +Z at colliders placed in a scene and checks which is hit, where and with what
 * normal. Solid places each model on the Z axis, and a test then turns, stretches or disables it
 * before casting. xUnit builds a new instance for each test, so no scene is shared.
 */
using System.Numerics;

namespace Hearthwick.Engine.Tests;

public sealed class RaycastTests : IDisposable
{
    static readonly Ray Ahead = new(Vector3.Zero, Vector3.UnitZ);

    readonly HeadlessHost host = new();

    Scene Scene => host.Stage.Scene;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATurnedAndStretchedBoxIsHitOnItsFace()
    {
        var box = Solid(new BoxCollider(Vector3.One), z: 10);
        (box.LocalScale, box.EulerAngles) = (new Vector3(20, 1, 2), new Vector3(0, 45, 0));

        var hit = Scene.Raycast(Ahead, 100)!.Value;

        Assert.Same(box, hit.Collider);
        // The scaled box is 2 thick, so its face is 1 from the centre, and at 45° the ray meets it
        // 1 / cos 45° = √2 before the centre.
        Assert.Equal(10 - MathF.Sqrt(2), hit.Distance, 3);
        Near.Equal(new Vector3(0, 0, hit.Distance), hit.Point);
        Near.Equal(Vector3.Normalize(new Vector3(-1, 0, -1)), hit.Normal);
        Assert.Null(Scene.Raycast(Ahead with { Origin = new Vector3(0, 0.6f, 0) }, 100));
        // Unturned, the box would reach x = 10; turned, its corners reach only (10 + 1) / √2,
        // about 7.8, so x = 9 misses.
        Assert.Null(Scene.Raycast(Ahead with { Origin = new Vector3(9, 0, -20) }, 100));
    }

    [Fact]
    public void ASphereIsHitOffCentreAndMissedBeside()
    {
        Solid(new SphereCollider(2.5f), z: 10).LocalScale = new Vector3(2);

        var hit = Scene.Raycast(Ahead with { Origin = new Vector3(3, 0, 0) }, 100)!.Value;

        // Radius 2.5 scaled by 2 is 5; 3 off centre, the surface lies 4 before the centre, at z =
        // 6.
        Near.Equal(new Vector3(3, 0, 6), hit.Point);
        Near.Equal(new Vector3(0.6f, 0, -0.8f), hit.Normal);
        Assert.Null(Scene.Raycast(Ahead with { Origin = new Vector3(5.1f, 0, 0) }, 100));
    }

    [Fact]
    public void TheNearestColliderThatCountsIsHit()
    {
        var (box, ball) = (new BoxCollider(Vector3.One), new SphereCollider(0.5f));
        Solid(box, z: 30);
        var nearest = Solid(ball, z: 20);
        Solid(box, z: 25);
        Solid(box, z: -5);
        // Colliders around the ray's origin do not count as hits.
        Solid(box, z: 0);
        Solid(ball, z: 0);
        Solid(box, z: 3).ColliderEnabled = false;
        Scene.Add(new Node("Hidden") { Solid(box, z: 4) }.Hidden());
        var ignored = Solid(box, z: 5).With(model => model.Layer = Raycasting.IgnoredLayer);

        Assert.Same(nearest, Scene.Raycast(Ahead, 100)?.Collider);
        Assert.Same(ignored, Scene.Raycast(Ahead, 100, LayerMask.All)?.Collider);
        // The ball's front is at 20 - 0.5 = 19.5, just out of reach.
        Assert.Null(Scene.Raycast(Ahead, 19));
        Assert.Null(Scene.Raycast(Ahead with { Direction = Vector3.Zero }, 100));
    }

    Model Solid(Collider collider, float z) =>
        Scene.Add(new Model("Solid", Geometry.Quad(), new Material(Color.White)) { Collider = collider })
            .With(model => model.Position = new Vector3(0, 0, z));
}
