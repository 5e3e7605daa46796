/*
 * Turns world-space triangles into filled pixels for one camera. Draw clears the depths and lets
 * the renderers submit themselves, which calls back into AddTriangle, directly or through
 * AddRibbon. Lit triangles are filled at once and leave their depth behind, while the others wait
 * in a list until the solid ones are done. A pass serves for one Draw, since that list is not
 * emptied and the camera's place is read at construction.
 */
using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>Draws one camera's view: solid triangles first, then the see-through ones from far to near.</summary>
sealed class CameraPass(Camera camera, Light[] lights, Color ambient, Framebuffer frame)
{
    readonly Vector3 eye = camera.Position;
    /// <summary>
    /// The left matrix applies first: the eye moves to the origin, then the camera's turn is
    /// undone, which leaves z as the distance ahead.
    /// </summary>
    readonly Matrix4x4 toView =
        Matrix4x4.CreateTranslation(-camera.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(camera.Rotation));
    /// <summary>
    /// Pixels per unit at distance 1. A frame 720 high with a 90 degree view gives 360, so a point
    /// 1 up at distance 2 lands 180 pixels above the middle.
    /// </summary>
    readonly float focalLength = frame.Size.Y / 2 / MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
    readonly (Vector3 Direction, Color Color)[] beams =
        [.. lights.Select(light => (light.Forward, light.Color * light.Intensity))];
    readonly List<Triangle> seeThrough = [];

    public void Draw(IEnumerable<Renderer> renderers)
    {
        frame.ClearDepth();
        if (!camera.ClearsDepthOnly) frame.Clear(camera.Background);
        foreach (var renderer in renderers.Where(renderer => camera.CullingMask.Contains(renderer.Layer))) renderer.Submit(this);
        foreach (var triangle in seeThrough.OrderByDescending(triangle => triangle.Distance)) Fill(triangle);
    }

    /// <summary>Takes the corners in world space.</summary>
    public void AddTriangle(Corner a, Corner b, Corner c, Material material, float opacity = 1)
    {
        var normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        // Drops triangles seen from behind, and those without area, whose zero normal could not be
        // normalized below. The negated test catches NaN too.
        if (!(Vector3.Dot(normal, eye - a.Position) > 0)) return;

        var triangle = new Triangle(
            a.Transformed(toView), b.Transformed(toView), c.Transformed(toView), material, material.Color.Faded(opacity));
        if (material.Shading == Shading.Lit) Fill(triangle with { Color = material.Color * LightOn(Vector3.Normalize(normal)) });
        else seeThrough.Add(triangle);
    }

    /// <summary>A strip between two points, turned to face the camera.</summary>
    public void AddRibbon(Vector3 from, float fromWidth, Vector3 to, float toWidth, Material material, float opacity = 1)
    {
        // Looking straight along the ribbon makes this zero; the corners then coincide and
        // AddTriangle drops both triangles.
        var side = Rotations.Direction(Vector3.Cross(eye - from, to - from)) / 2;
        Corner tailLeft = new(from - side * fromWidth, new(0, 1)), tailRight = new(from + side * fromWidth, new(1, 1));
        Corner headLeft = new(to - side * toWidth, new(0, 0)), headRight = new(to + side * toWidth, new(1, 0));
        AddTriangle(headLeft, headRight, tailRight, material, opacity);
        AddTriangle(headLeft, tailRight, tailLeft, material, opacity);
    }

    Color LightOn(Vector3 normal)
    {
        var sum = ambient;
        foreach (var (direction, color) in beams) sum += color * MathF.Max(0, -Vector3.Dot(normal, direction));
        return sum with { A = 1 };
    }

    void Fill(in Triangle triangle)
    {
        // Cutting off what lies before the near plane leaves at most four corners.
        Span<ScreenCorner> outline = stackalloc ScreenCorner[4];
        var count = 0;
        var previous = triangle.C;
        foreach (var corner in (ReadOnlySpan<Corner>)[triangle.A, triangle.B, triangle.C])
        {
            var (before, now) = (previous.Position.Z - camera.NearPlane, corner.Position.Z - camera.NearPlane);
            // An edge that crosses the near plane adds a corner there: with the plane at 1, depths
            // 0.5 and 2 give t = 1/3. A triangle wholly in front of the plane yields no corners,
            // which fills nothing.
            if (before >= 0 != now >= 0) outline[count++] = Project(Between(previous, corner, before / (before - now)));
            if (now >= 0) outline[count++] = Project(corner);
            previous = corner;
        }
        frame.Fill(outline[..count], triangle.Material, triangle.Color);
    }

    ScreenCorner Project(Corner corner) => new(
        frame.Size / 2 + new Vector2(corner.Position.X, -corner.Position.Y) * (focalLength / corner.Position.Z),
        new Vector3(corner.Uv, 1) / corner.Position.Z);

    static Corner Between(Corner a, Corner b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t));

    readonly record struct Triangle(Corner A, Corner B, Corner C, Material Material, Color Color)
    {
        public float Distance => (A.Position.Z + B.Position.Z + C.Position.Z) / 3;
    }
}
