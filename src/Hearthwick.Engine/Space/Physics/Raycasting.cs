using System.Numerics;

namespace Hearthwick.Engine;

public static class Raycasting
{
    /// <summary>Rays pass through this layer unless they ask for it.</summary>
    public const int IgnoredLayer = 2;

    /// <summary>The nearest collider of an active model along a ray whose direction has length 1.</summary>
    public static RaycastHit? Raycast(this Scene scene, Ray ray, float maxDistance, LayerMask? layers = null)
    {
        var mask = layers ?? LayerMask.All.Without(IgnoredLayer);
        RaycastHit? nearest = null;
        foreach (var model in scene.InSpace<Model>())
        {
            if (mask.Contains(model.Layer) && Hit(model, ray) is { } hit && hit.Distance <= (nearest?.Distance ?? maxDistance))
                nearest = hit;
        }
        return nearest;
    }

    static RaycastHit? Hit(Model model, Ray ray)
    {
        if (model is not { ColliderEnabled: true, Collider: { } collider }) return null;
        if (!Matrix4x4.Invert(model.LocalToWorld, out var toLocal)) return null;

        // The direction keeps the length that the model's scale gives it, so distances stay those of the world.
        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        if (collider.Entry(local) is not var (distance, normal)) return null;
        var worldNormal = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)));
        return new RaycastHit(ray.At(distance), worldNormal, distance, model);
    }
}
