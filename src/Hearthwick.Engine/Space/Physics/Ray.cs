using System.Numerics;

namespace Hearthwick.Engine;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}

/// <summary>Where a ray met a surface. <see cref="Collider"/> is the model it hit; the default value is a miss.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Model? Collider);
