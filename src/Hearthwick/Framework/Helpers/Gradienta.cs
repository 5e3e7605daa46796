/*
 * Recolours an image's mesh, either by position along one axis or by vertex index. Start attaches
 * the component to its node as the mesh effect, and ModifyMesh then hands the vertices to
 * ModifyVertices, which edits the list in place. Nothing changes while the component is not
 * running, when its node is not an Image, or when the list is empty.
 */
using System.Numerics;
using Hearthwick.Engine;

namespace Hearthwick.Framework;

public enum GradientMode
{
    /// <summary>One gradient across the whole image.</summary>
    Global,

    /// <summary>A fixed pattern by the index of each vertex.</summary>
    Local,
}

public enum GradientDir { Vertical, Horizontal, DiagonalLeftToRight, DiagonalRightToLeft }

/// <summary>Colours the image that it is added to with a blend of two colours.</summary>
public sealed class Gradienta(Stage stage) : Component(stage), IMeshEffect
{
    private const float SameColourDistanceSquared = 9.9999994e-11f;
    /// <summary>
    /// Less than 1/255 (about 0.0039), so colours one 8-bit step apart in a channel do not match.
    /// </summary>
    private const float CarefulTolerance = 0.003f;

    private Image? targetGraphic;

    public GradientMode gradientMode { get; set; }

    public GradientDir gradientDir { get; set; }

    /// <summary>Colours every vertex, not only those that have the image's own colour.</summary>
    public bool overwriteAllColor { get; set; }

    /// <summary>The colour at the first vertex.</summary>
    public Color vertex1 { get; set; } = Color.White;

    /// <summary>The colour at the last vertex.</summary>
    public Color vertex2 { get; set; } = Color.Black;

    public static bool CompareCarefully(Color col1, Color col2) =>
        Vector4.LessThanAll(Vector4.Abs(Difference(col1, col2)), new Vector4(CarefulTolerance));

    public void ModifyMesh(List<Vertex> mesh) => ModifyVertices(mesh);

    public void ModifyVertices(List<Vertex> vertices)
    {
        if (!IsRunning || targetGraphic is null || vertices.Count == 0)
            return;

        var isGlobal = gradientMode == GradientMode.Global;
        // The replacement is written to the property itself, so the direction stays Vertical if
        // the mode later becomes Local.
        if (isGlobal && gradientDir is GradientDir.DiagonalLeftToRight or GradientDir.DiagonalRightToLeft)
            gradientDir = GradientDir.Vertical;

        var (first, last) = (Along(vertices[0]), Along(vertices[^1]));
        for (var i = 0; i < vertices.Count; i++)
        {
            var vertex = vertices[i];
            if (!overwriteAllColor && !Matches(vertex.Color, targetGraphic.Color))
                continue;

            // With the first vertex at 100 and the last at 0, one at 25 gets 0.25, a quarter of
            // the way from vertex2 to vertex1. Equal ends would divide by zero, so they give
            // vertex1 throughout.
            var towardsFirst = first == last ? 1 : Math.Clamp((Along(vertex) - last) / (first - last), 0, 1);
            var colour = isGlobal ? vertex.Color * Color.Lerp(vertex2, vertex1, towardsFirst) : ByIndex(vertex.Color, i);
            vertices[i] = vertex with { Color = colour.Quantised() };
        }
    }

    protected override void Start()
    {
        targetGraphic = Node as Image;
        targetGraphic?.MeshEffect = this;
    }

    private static Vector4 Difference(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    private bool Matches(Color a, Color b) =>
        gradientMode == GradientMode.Global
            ? Difference(a, b).LengthSquared() < SameColourDistanceSquared
            : CompareCarefully(a, b);

    private float Along(Vertex vertex) => gradientDir == GradientDir.Vertical ? vertex.Position.Y : vertex.Position.X;

    /// <summary>
    /// For Vertical, indices 0 and 1 of each four take vertex1, and 2 and 3 take vertex2; vertices
    /// skipped by the caller still count.
    /// </summary>
    private Color ByIndex(Color colour, int index) => gradientDir switch
    {
        GradientDir.Vertical => colour * (index % 4 < 2 ? vertex1 : vertex2),
        GradientDir.Horizontal or GradientDir.DiagonalLeftToRight or GradientDir.DiagonalRightToLeft => Color.White,
        _ => colour,
    };
}
