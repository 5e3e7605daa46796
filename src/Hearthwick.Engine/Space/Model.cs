namespace Hearthwick.Engine;

/// <summary>A shape in the world, which rays can hit if it has a collider.</summary>
public sealed class Model(string name, Geometry geometry, Material material) : Renderer(name, material)
{
    public Collider? Collider { get; set; }
    public bool ColliderEnabled { get; set; } = true;

    internal override void Submit(CameraPass pass)
    {
        var (corners, toWorld) = (geometry.Corners, LocalToWorld);
        for (var i = 0; i + 2 < corners.Count; i += 3)
        {
            pass.AddTriangle(
                corners[i].Transformed(toWorld), corners[i + 1].Transformed(toWorld), corners[i + 2].Transformed(toWorld),
                SharedMaterial);
        }
    }
}
