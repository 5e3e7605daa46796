using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>A rounded panel, bar or button face, with an optional outline, a lip below and a gleam along the top.</summary>
public sealed class Plate(Color face, float corner = 0) : Sprite
{
    public Color Outline { get; init; }
    public float OutlineWidth { get; init; }

    /// <summary>The height of the darker edge below the face.</summary>
    public float Lip { get; init; }

    public Color LipColor { get; init; } = face.Shaded(0.68f);
    public Color Gleam { get; init; }

    /// <summary>Rounds only the upper corners, as for the heading of a panel.</summary>
    public bool FlatBottom { get; init; }

    float Drop { get; init; }

    /// <summary>The same plate pushed down into its lip.</summary>
    public Plate Sunk(float depth) => new(face, corner)
    {
        Outline = Outline,
        OutlineWidth = OutlineWidth,
        Lip = Math.Max(0, Lip - depth),
        LipColor = LipColor,
        Gleam = Gleam,
        FlatBottom = FlatBottom,
        Drop = depth,
    };

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var outer = new SKRect(0, Drop, size.X, size.Y + (FlatBottom ? corner + OutlineWidth : 0));
        var edge = SKRect.Inflate(outer, -OutlineWidth / 2, -OutlineWidth / 2);
        var radius = Math.Max(0, corner - OutlineWidth / 2);

        if (Lip > 0) Round(edge, radius, LipColor);
        Round(edge with { Bottom = edge.Bottom - (Lip > 0 ? Lip + OutlineWidth / 2 : 0) }, radius, face);
        var gleamInset = Math.Min(corner, size.Y / 2);
        if (Gleam.A > 0) Round(SKRect.Create(gleamInset, outer.Top + OutlineWidth + 4, size.X - 2 * gleamInset, 4), 2, Gleam);
        if (OutlineWidth <= 0) return;
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, OutlineWidth);
        Round(edge, radius, Outline);

        void Round(SKRect rect, float r, Color color)
        {
            paint.Color = color.ToSkia();
            canvas.DrawRoundRect(rect, r, r, paint);
        }
    }
}
