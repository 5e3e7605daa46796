using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>A corner of a triangle. Its place on the texture runs from (0, 0) at the top left to (1, 1).</summary>
public readonly record struct Corner(Vector3 Position, Vector2 Uv = default)
{
    public Corner Transformed(in Matrix4x4 matrix) => this with { Position = Vector3.Transform(Position, matrix) };
}

/// <summary>A shape made of triangles, each seen only from the side on which its three corners run clockwise.</summary>
public sealed class Geometry(IEnumerable<Corner> corners)
{
    const int Segments = 24;

    public IReadOnlyList<Corner> Corners { get; } = [.. corners];

    /// <summary>A square in the x-y plane, seen from both sides.</summary>
    public static Geometry Quad(float side = 1) =>
        Join(Face(Vector3.UnitZ, Vector3.UnitY, 0), Face(-Vector3.UnitZ, Vector3.UnitY, 0)).Scaled(new Vector3(side));

    public static Geometry Box(Vector3 size) => Join(
        Face(Vector3.UnitX, Vector3.UnitY), Face(-Vector3.UnitX, Vector3.UnitY),
        Face(Vector3.UnitY, Vector3.UnitZ), Face(-Vector3.UnitY, Vector3.UnitZ),
        Face(Vector3.UnitZ, Vector3.UnitY), Face(-Vector3.UnitZ, Vector3.UnitY)).Scaled(size);

    public static Geometry Sphere(float radius) => Grid(Segments, Segments / 2, uv =>
        Vector3.Transform(Vector3.UnitY * radius, Euler.ToRotation(new Vector3(180 * uv.Y, -360 * uv.X, 0))));

    public static Geometry Join(params Geometry[] parts) => new(parts.SelectMany(part => part.Corners));

    public Geometry Moved(Vector3 offset) => Transformed(Matrix4x4.CreateTranslation(offset));

    Geometry Scaled(Vector3 scale) => Transformed(Matrix4x4.CreateScale(scale));

    Geometry Transformed(Matrix4x4 matrix) => new(Corners.Select(corner => corner.Transformed(matrix)));

    static Geometry Face(Vector3 normal, Vector3 up, float distance = 0.5f) =>
        Grid(1, 1, uv => normal * distance + Vector3.Cross(normal, up) * (uv.X - 0.5f) + up * (0.5f - uv.Y));

    static Geometry Grid(int columns, int rows, Func<Vector2, Vector3> surface)
    {
        Vector2[] cell = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];
        return new Geometry(
            from column in Enumerable.Range(0, columns)
            from row in Enumerable.Range(0, rows)
            from corner in cell
            let uv = (new Vector2(column, row) + corner) / new Vector2(columns, rows)
            select new Corner(surface(uv), uv));
    }
}
