/*
 * Checks the rotation helpers, reparenting of nodes and the attitude filter by turning unit axes
 * and comparing where they land, so that no test depends on how a quaternion is written.
 */
using System.Numerics;

namespace Hearthwick.Engine.Tests;

public sealed class MotionTests
{
    /// <summary>
    /// Straight down is opposite to UnitY, where a cross product gives no axis to turn about, and
    /// straight up or down leaves a look rotation without a sideways direction.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(-2, 3, 6)]
    public void RotationsReachAnyDirection(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        var unit = Vector3.Normalize(direction);

        Near.Equal(unit, Vector3.Transform(Vector3.UnitY, Rotations.FromTo(Vector3.UnitY, direction)));
        Near.Equal(unit, Vector3.Transform(Vector3.UnitZ, Rotations.Looking(direction)));
        // The sideways axis stays level, so looking anywhere adds no roll.
        Assert.Equal(0, Vector3.Transform(Vector3.UnitX, Rotations.Looking(direction)).Y, 4);
    }

    [Fact]
    public void ANodeMovedUnderAnotherStaysPut()
    {
        var parent = new Node("Parent") { Position = new(1, 2, 3), EulerAngles = new(20, 70, 0), LocalScale = new(4) };
        var child = new Node("Child") { Position = new(5, 0, 1), EulerAngles = new(0, 90, 0), LocalScale = new(2) };

        child.MoveUnder(parent);

        Near.Equal(new Vector3(5, 0, 1), child.Position);
        Near.Equal(Vector3.UnitX, child.Forward);
        // The world scale of 2 is kept under a parent scaled by 4, hence 2 / 4 = 0.5.
        Near.Equal(new Vector3(0.5f), child.LocalScale);
    }

    [Fact]
    public void TheAttitudeFollowsTurnsAndGravityHoldsBackDrift()
    {
        var (filter, flat) = (new AttitudeFilter(), new Vector3(0, 0, 9.8f));
        filter.Advance(Vector3.Zero, flat, 0.01f);
        // 100 steps of 0.01 s at π/2 radians a second make a quarter turn, taking X to Y.
        for (var i = 0; i < 100; i++) filter.Advance(new Vector3(0, 0, MathF.PI / 2), flat, 0.01f);
        Near.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, filter.Attitude));

        // Unchecked, this bias would tip it by a radian.
        for (var i = 0; i < 10_000; i++) filter.Advance(new Vector3(0.01f, 0, 0), flat, 0.01f);
        Near.Equal(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, filter.Attitude), tolerance: 0.02f);
    }
}
