using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>Where and how one node is drawn. Its box runs from (0, 0) at the top left to <see cref="Size"/>, y down.</summary>
public struct DrawContext
{
    /// <summary>From the box to the window's pixels.</summary>
    public Matrix3x2 Matrix { get; set; }

    public Vector2 Size { get; set; }
    public float Alpha { get; set; }

    /// <summary>The pixels that may still be drawn on.</summary>
    public SKRect Clip { get; set; }

    /// <summary>Replaces the colour and outline of the labels below, as on a chosen tab.</summary>
    public Color? TextColor { get; set; }

    /// <summary>The pixels that the box covers.</summary>
    public readonly SKRect Bounds => SkiaMatrix.MapRect(new SKRect(0, 0, Size.X, Size.Y));

    public readonly SKMatrix SkiaMatrix => new(Matrix.M11, Matrix.M21, Matrix.M31, Matrix.M12, Matrix.M22, Matrix.M32, 0, 0, 1);

    /// <summary>A part of the box as a box of its own.</summary>
    public readonly DrawContext Part(float x, float y, float width, float height) =>
        this with { Matrix = Matrix3x2.CreateTranslation(x, y) * Matrix, Size = new Vector2(width, height) };
}
