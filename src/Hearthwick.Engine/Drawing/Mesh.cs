using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>A corner of a triangle, in canvas units from the image's bottom left.</summary>
public record struct Vertex(Vector2 Position, Color Color);

/// <summary>Recolours or moves an image's triangles. Called again when the image's size or colour changes.</summary>
public interface IMeshEffect
{
    /// <summary>Three vertices a triangle. The first is the image's top left and the last its bottom right.</summary>
    void ModifyMesh(List<Vertex> mesh);
}

/// <summary>The triangles of an image that has an effect.</summary>
sealed record Mesh(IMeshEffect Effect, Vector2 Size, Color Color)
{
    public SKVertices Triangles { get; } = Build(Effect, Size, Color);

    static SKVertices Build(IMeshEffect effect, Vector2 size, Color color)
    {
        Vector2[] corners = [new(0, 1), new(1, 1), new(0, 0), new(0, 0), new(1, 1), new(1, 0)];
        List<Vertex> mesh = [.. corners.Select(corner => new Vertex(corner * size, color.Quantised()))];
        effect.ModifyMesh(mesh);
        SKPoint[] points = [.. mesh.Select(vertex => new SKPoint(vertex.Position.X, size.Y - vertex.Position.Y))];
        return SKVertices.CreateCopy(SKVertexMode.Triangles, points, points, [.. mesh.Select(vertex => vertex.Color.ToSkia())]);
    }
}
