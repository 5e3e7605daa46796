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
    readonly (SKVertices Triangles, SKRect Bounds) built = Build(Effect, Size, Color);

    public SKVertices Triangles => built.Triangles;

    /// <summary>What the triangles cover, in the box's units, y down; an effect may move them out of the box.</summary>
    public SKRect Bounds => built.Bounds;

    static (SKVertices, SKRect) Build(IMeshEffect effect, Vector2 size, Color color)
    {
        Vector2[] corners = [new(0, 1), new(1, 1), new(0, 0), new(0, 0), new(1, 1), new(1, 0)];
        List<Vertex> mesh = [.. corners.Select(corner => new Vertex(corner * size, color.Quantised()))];
        effect.ModifyMesh(mesh);
        SKPoint[] points = [.. mesh.Select(vertex => new SKPoint(vertex.Position.X, size.Y - vertex.Position.Y))];
        var bounds = SKRect.Create(points[0], SKSize.Empty);
        foreach (var point in points) bounds.Union(SKRect.Create(point, SKSize.Empty));
        var colors = mesh.Select(vertex => vertex.Color.ToSkia()).ToArray();
        return (SKVertices.CreateCopy(SKVertexMode.Triangles, points, points, colors), bounds);
    }
}
