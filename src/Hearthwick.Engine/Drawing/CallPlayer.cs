/*
 * Plays a recorded call on a Skia canvas: the matrix is set first, then the kind decides which
 * fields of the call are read. The paints live as long as the player and are altered by the call
 * being played, so two threads must not share a player. Calls have to be played in their recorded
 * order, since a clip holds from its PushClip to its PopClip.
 */
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>Makes recorded calls on a canvas, with paints of its own that it sets for each.</summary>
sealed class CallPlayer : IDisposable
{
    readonly SKPaint fill = new();
    readonly SKPaint image = new();
    readonly SKPaint glyphs = new() { IsAntialias = true };
    readonly SKPaint outline = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };

    public void Play(SKCanvas target, in DrawCall call, SKSamplingOptions sampling)
    {
        target.SetMatrix(call.Matrix);
        switch (call.Kind)
        {
            case CallKind.Fill:
                fill.Color = call.Color;
                target.DrawRect(call.Rect, fill);
                break;
            case CallKind.RoundFill:
                (fill.Color, fill.IsAntialias) = (call.Color, true);
                target.DrawRoundRect(call.Rect, call.Width, call.Width, fill);
                // The Fill case sets only the colour, so smoothing left on here would carry over
                // to later plain rectangles.
                fill.IsAntialias = false;
                break;
            case CallKind.Image or CallKind.Copy:
                (image.Color, image.ColorFilter) = (call.Color, (SKColorFilter?)call.Extra);
                image.BlendMode = call.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
                var raster = (SKImage)call.Source!;
                // A copy lands at the origin of its matrix, one raster pixel to a unit, and reads
                // neither Rect nor Part.
                if (call.Kind == CallKind.Copy) target.DrawImage(raster, 0, 0, SKSamplingOptions.Default, image);
                else if (call.Part.IsEmpty) target.DrawImage(raster, call.Rect, sampling, image);
                else target.DrawImage(raster, call.Part, call.Rect, sampling, image);
                break;
            case CallKind.Text:
                glyphs.Color = call.Color;
                target.DrawText((SKTextBlob)call.Source!, 0, 0, glyphs);
                break;
            case CallKind.Outline:
                (outline.Color, outline.StrokeWidth) = (call.Color, call.Width);
                target.DrawText((SKTextBlob)call.Source!, 0, 0, outline);
                break;
            case CallKind.Mesh:
                DrawMesh(target, call);
                break;
            case CallKind.Picture:
                target.DrawPicture((SKPicture)call.Source!);
                break;
            case CallKind.PushClip:
                // Saved before the clip narrows, so that the matching PopClip brings back the
                // wider one.
                target.Save();
                target.ClipRect(call.Rect);
                break;
            case CallKind.PopClip:
                target.Restore();
                break;
        }
    }

    static void DrawMesh(SKCanvas target, in DrawCall call)
    {
        var raster = (SKImage)call.Source!;
        // Stretches the raster to Rect's size, so the mesh's texture points are in Rect's units: a
        // raster 200 wide over a Rect 100 wide is scaled by 0.5, and x = 100 reads its right edge.
        using var shader = raster.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(call.Rect.Width / raster.Width, call.Rect.Height / raster.Height));
        using var paint = new SKPaint { Shader = shader, Color = call.Color };
        target.DrawVertices((SKVertices)call.Extra!, SKBlendMode.Modulate, paint);
    }

    public void Dispose()
    {
        fill.Dispose();
        image.Dispose();
        glyphs.Dispose();
        outline.Dispose();
    }
}
