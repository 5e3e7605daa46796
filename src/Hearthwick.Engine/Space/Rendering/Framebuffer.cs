/*
 * Software rasterizer that keeps colours and depths in two arrays of one size, indexed by y *
 * width + x. Begin sets the size and must come before the rest; after that depths are cleared,
 * outlines filled, and Present copies the result to a canvas. Fill finds the rows that an outline
 * covers, Crossings gives the two ends of a row, and FillRow tests, textures and blends the pixels
 * between them.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>
/// A corner in pixels, with (u, v, 1) divided by its distance: unlike u and v, those change evenly across the screen.
/// </summary>
readonly record struct ScreenCorner(Vector2 Pixel, Vector3 OverDistance);

/// <summary>Pixels with a depth each. The canvas has no depth test, so triangles are filled here and copied to it.</summary>
sealed class Framebuffer
{
    /// <summary>
    /// Finds textures by the sprite's identity without keeping the sprite alive. A texture is
    /// painted once, so later changes to its sprite do not show.
    /// </summary>
    readonly ConditionalWeakTable<Sprite, Texture> textures = [];
    uint[] pixels = [];
    /// <summary>
    /// One over the distance, so larger is nearer and the zeros of a cleared array mean infinitely
    /// far.
    /// </summary>
    float[] nearness = [];
    int width, height;

    public Vector2 Size => new(width, height);

    public void Begin(int newWidth, int newHeight)
    {
        (width, height) = (newWidth, newHeight);
        if (pixels.Length != width * height) (pixels, nearness) = (new uint[width * height], new float[width * height]);
        Clear(Color.Black);
    }

    public void Clear(Color color) => Array.Fill(pixels, Pack(new Vector3(color.R, color.G, color.B)));

    public void ClearDepth() => Array.Clear(nearness);

    /// <summary>
    /// Fills the pixels whose centres lie in a convex outline, so that neighbours neither overlap nor leave a gap.
    /// </summary>
    public void Fill(ReadOnlySpan<ScreenCorner> outline, Material material, Color color)
    {
        var texture = material.MainTexture is { } sprite ? textures.GetValue(sprite, static key => new Texture(key)) : null;
        var tint = new Vector4(color.R, color.G, color.B, Math.Clamp(color.A, 0, 1));
        var (top, bottom) = (float.MaxValue, float.MinValue);
        foreach (var corner in outline) (top, bottom) = (MathF.Min(top, corner.Pixel.Y), MathF.Max(bottom, corner.Pixel.Y));

        for (int y = FirstPixelFrom(top, height), end = FirstPixelFrom(bottom, height); y < end; y++)
        {
            var (left, right) = Crossings(outline, y + 0.5f);
            FillRow(y, left, right, texture, tint, material.Shading);
        }
    }

    public void Present(SKCanvas canvas, Vector2 size, float alpha)
    {
        var format = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(pixels.AsSpan()));
        using var paint = new SKPaint { Color = Color.White.Faded(alpha).ToSkia() };
        canvas.DrawImage(image, SKRect.Create(size.X, size.Y), SKSamplingOptions.Default, paint);
    }

    void FillRow(int y, ScreenCorner left, ScreenCorner right, Texture? texture, Vector4 tint, Shading shading)
    {
        // On a row without width this is not finite, but both ends then round to the same pixel
        // and the loop does not run.
        var slope = (right.OverDistance - left.OverDistance) / (right.Pixel.X - left.Pixel.X);
        var plain = Pack(tint.AsVector3());
        for (int x = FirstPixelFrom(left.Pixel.X, width), end = FirstPixelFrom(right.Pixel.X, width); x < end; x++)
        {
            var at = y * width + x;
            var here = left.OverDistance + slope * (x + 0.5f - left.Pixel.X);
            // Equal depth passes, so the later triangle wins. See-through pixels are tested here
            // but leave no depth, which is why they must come after the solid ones, from far to
            // near.
            if (here.Z < nearness[at]) continue;

            // Dividing by the third part undoes the perspective. Halfway between u = 0 at distance
            // 1 and u = 1 at distance 3, the parts are 1/6 and 2/3, so u is 0.25.
            var color = texture is null ? tint : tint * texture.At(here.X / here.Z, here.Y / here.Z);
            if (shading == Shading.Lit)
            {
                (pixels[at], nearness[at]) = (texture is null ? plain : Pack(color.AsVector3()), here.Z);
                continue;
            }
            // White at opacity 0.25 over a grey of 0.5 gives 0.625 when blended and 0.75 when
            // additive.
            var showingThrough = shading == Shading.Additive ? 1 : 1 - color.W;
            pixels[at] = Pack(Unpack(pixels[at]) * showingThrough + color.AsVector3() * color.W);
        }
    }

    static (ScreenCorner Left, ScreenCorner Right) Crossings(ReadOnlySpan<ScreenCorner> outline, float y)
    {
        ScreenCorner left = new(new Vector2(float.MaxValue), default), right = new(new Vector2(float.MinValue), default);
        var previous = outline[^1];
        foreach (var corner in outline)
        {
            // Always from the upper end, so that the two triangles of an edge round it alike.
            var (upper, lower) = previous.Pixel.Y < corner.Pixel.Y ? (previous, corner) : (corner, previous);
            previous = corner;
            // The upper end counts and the lower does not, so a corner joining two edges is not
            // missed between them. Level edges always fail this test, which keeps the division
            // below from dividing by zero.
            if (y < upper.Pixel.Y || y >= lower.Pixel.Y) continue;
            var t = (y - upper.Pixel.Y) / (lower.Pixel.Y - upper.Pixel.Y);
            var crossing = new ScreenCorner(
                Vector2.Lerp(upper.Pixel, lower.Pixel, t), Vector3.Lerp(upper.OverDistance, lower.OverDistance, t));
            if (crossing.Pixel.X < left.Pixel.X) left = crossing;
            if (crossing.Pixel.X > right.Pixel.X) right = crossing;
        }
        return (left, right);
    }

    /// <summary>
    /// The first pixel whose centre is at or past the edge: 2.5 gives 2, and 2.6 gives 3. Used as
    /// start and as exclusive end, it hands a centre on a shared edge to one side only.
    /// </summary>
    static int FirstPixelFrom(float edge, int limit) => (int)Math.Clamp(MathF.Ceiling(edge - 0.5f), 0, limit);

    static uint Pack(Vector3 color)
    {
        var bytes = Vector3.Clamp(color, Vector3.Zero, Vector3.One) * 255 + new Vector3(0.5f);
        return 0xFF000000 | (uint)bytes.X << 16 | (uint)bytes.Y << 8 | (uint)bytes.Z;
    }

    static Vector3 Unpack(uint pixel) => new Vector3(pixel >> 16 & 255, pixel >> 8 & 255, pixel & 255) / 255;
}
