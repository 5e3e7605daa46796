using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>A solid around a model's origin, which moves, turns and scales with the model.</summary>
public abstract record Collider
{
    /// <summary>
    /// Where a ray in the model's own space enters, in lengths of its direction. A ray from inside enters nowhere.
    /// </summary>
    internal abstract (float Distance, Vector3 Normal)? Entry(Ray ray);
}

public sealed record BoxCollider(Vector3 Size) : Collider
{
    internal override (float Distance, Vector3 Normal)? Entry(Ray ray)
    {
        var (enters, leaves, normal) = (float.NegativeInfinity, float.PositiveInfinity, Vector3.Zero);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, speed, half) = (ray.Origin[axis], ray.Direction[axis], Size[axis] / 2);
            if (speed == 0)
            {
                if (MathF.Abs(start) > half) return null;
                continue;
            }
            var side = speed > 0 ? -1 : 1;
            leaves = MathF.Min(leaves, (-side * half - start) / speed);
            var reaches = (side * half - start) / speed;
            if (reaches > enters) (enters, normal) = (reaches, Vector3.Zero.WithElement(axis, side));
        }
        return enters >= 0 && enters <= leaves ? (enters, normal) : null;
    }
}

public sealed record SphereCollider(float Radius) : Collider
{
    internal override (float Distance, Vector3 Normal)? Entry(Ray ray)
    {
        var speedSquared = ray.Direction.LengthSquared();
        var closest = -Vector3.Dot(ray.Origin, ray.Direction) / speedSquared;
        var halfChordSquared = Radius * Radius - ray.At(closest).LengthSquared();
        if (halfChordSquared < 0) return null;
        var enters = closest - MathF.Sqrt(halfChordSquared / speedSquared);
        return enters >= 0 ? (enters, ray.At(enters)) : null;
    }
}
