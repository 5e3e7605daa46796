/*
 * Paints a sprite into a fixed square, whatever its proportions, and keeps the colours in an array
 * that outlives the bitmap, so that lookups need no Skia calls.
 */
using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>A sprite painted once, to be read point by point.</summary>
sealed class Texture
{
    const int Side = 256;

    readonly SKColor[] texels;

    public Texture(Sprite sprite)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        sprite.Paint(canvas, new Vector2(Side));
        texels = bitmap.Pixels;
    }

    public Vector4 At(float u, float v)
    {
        // Clamping repeats the border texels outside 0 to 1; u = 1 itself would give column 256.
        var texel = texels[Math.Clamp((int)(v * Side), 0, Side - 1) * Side + Math.Clamp((int)(u * Side), 0, Side - 1)];
        return new Vector4(texel.Red, texel.Green, texel.Blue, texel.Alpha) / 255;
    }
}
