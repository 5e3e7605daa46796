using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>Turns boxes, sprites and texts into Skia calls, allocating nothing for what it has drawn before.</summary>
public sealed class Painter : IDisposable
{
    const int ScreensOfRasters = 10;
    const int MaxTints = 1024;

    readonly RasterCache rasters = new();
    readonly Dictionary<uint, SKColorFilter> tints = [];
    readonly SKPaint fill = new();
    readonly SKPaint image = new();
    readonly SKPaint glyphs = new() { IsAntialias = true };
    readonly SKPaint outline = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    SKCanvas canvas = null!;
    bool inPixels;

    internal bool Anisotropic { get; set; } = true;

    // Only a GPU filters anisotropically for free.
    SKSamplingOptions Filtering => Anisotropic && canvas.Context is not null ? new(maxAniso: 4) : new(SKFilterMode.Linear);

    /// <summary>The canvas with the box's matrix set, for a node that draws by itself.</summary>
    public SKCanvas CanvasFor(in DrawContext box)
    {
        canvas.SetMatrix(box.SkiaMatrix);
        inPixels = false;
        return canvas;
    }

    public void Fill(in DrawContext box, Color color)
    {
        fill.Color = color.Faded(box.Alpha).ToSkia();
        CanvasFor(box).DrawRect(0, 0, box.Size.X, box.Size.Y, fill);
    }

    /// <summary>A rounded rectangle drawn as it is, for a shape whose size changes too often to keep a picture of.</summary>
    public void FillRound(in DrawContext box, Color color, float radius)
    {
        fill.Color = color.Faded(box.Alpha).ToSkia();
        fill.IsAntialias = true;
        CanvasFor(box).DrawRoundRect(0, 0, box.Size.X, box.Size.Y, radius, radius, fill);
        fill.IsAntialias = false;
    }

    /// <summary>
    /// Copies the sprite pixel for pixel where it can. While it is turned, or is growing or shrinking away from the pixel size
    /// <paramref name="resizingFrom"/>, a near size is filtered instead, so that an animation does not paint it anew every frame.
    /// </summary>
    public void DrawSprite(Sprite sprite, in DrawContext box, Color tint, Vector2? resizingFrom = null, bool additive = false)
    {
        var pixels = PixelSize(box);
        if (sprite == Sprite.Empty || tint.A * box.Alpha <= 0 || pixels.X < 1 || pixels.Y < 1) return;
        if (sprite == Sprite.Solid)
        {
            Fill(box, tint);
            return;
        }

        image.Color = Color.White.Faded(tint.A * box.Alpha).ToSkia();
        image.ColorFilter = FilterFor(tint);
        image.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (resizingFrom is not null || box.Matrix.M12 != 0 || box.Matrix.M21 != 0)
        {
            var stock = rasters.Get(sprite, box.Size, NearSize(pixels, resizingFrom ?? Vector2.Zero));
            CanvasFor(box).DrawImage(stock, SKRect.Create(box.Size.X, box.Size.Y), Filtering, image);
        }
        else
        {
            Copy(rasters.Get(sprite, box.Size, pixels), box.Matrix);
        }
    }

    /// <summary>
    /// Paints the stock sizes that a stretching picture (a sprite with a shape) is drawn from between least and most times a
    /// pixel size, and the picture at that very size when asked, and makes its tint, so that drawing it there later paints
    /// nothing.
    /// </summary>
    internal void Prepare(Sprite sprite, Vector2 pixels, float least, float most, bool exactly, Color tint)
    {
        if (sprite.Size == Vector2.Zero || pixels.X * least < 1 || pixels.Y * least < 1) return;
        FilterFor(tint);
        if (exactly) rasters.Get(sprite, pixels, Vector2.Round(pixels - new Vector2(0.01f), MidpointRounding.ToPositiveInfinity));
        // Steps finer than the stock sizes' own, so that none is passed over.
        for (var growth = least; growth < most * 1.2f; growth *= 1.2f)
            rasters.Get(sprite, pixels * growth, NearSize(pixels * MathF.Min(growth, most), Vector2.Zero));
    }

    public void Dispose()
    {
        rasters.Dispose();
        ClearTints();
        fill.Dispose();
        image.Dispose();
        glyphs.Dispose();
        outline.Dispose();
    }

    // Rounded up, so that pictures laid edge to edge overlap rather than part.
    internal static Vector2 PixelSize(in DrawContext box)
    {
        var density = new Vector2(float.Hypot(box.Matrix.M11, box.Matrix.M12), float.Hypot(box.Matrix.M21, box.Matrix.M22));
        return Vector2.Round(box.Size * density - new Vector2(0.01f), MidpointRounding.ToPositiveInfinity);
    }

    internal void DrawText(SKTextBlob text, in DrawContext box, Color color, float outlineWidth = 0)
    {
        var paint = outlineWidth > 0 ? outline : glyphs;
        paint.Color = color.Faded(box.Alpha).ToSkia();
        if (outlineWidth > 0) paint.StrokeWidth = 2 * outlineWidth;
        CanvasFor(box).DrawText(text, 0, 0, paint);
    }

    /// <summary>Draws the sprite with its colours multiplied by those of the triangles.</summary>
    internal void DrawMesh(Sprite sprite, SKVertices triangles, in DrawContext box)
    {
        var raster = rasters.Get(sprite, box.Size, PixelSize(box));
        using var shader = raster.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(box.Size.X / raster.Width, box.Size.Y / raster.Height));
        using var paint = new SKPaint { Shader = shader, Color = Color.White.Faded(box.Alpha).ToSkia() };
        CanvasFor(box).DrawVertices(triangles, SKBlendMode.Modulate, paint);
    }

    internal void BeginFrame(SKCanvas target)
    {
        (canvas, inPixels) = (target, false);
        canvas.Save();
        canvas.Clear(SKColors.Black);
    }

    internal void EndFrame(Screen screen)
    {
        canvas.RestoreToCount(1);
        rasters.EndFrame((long)ScreensOfRasters * screen.WindowWidth * screen.Height);
        if (tints.Count > MaxTints) ClearTints();
    }

    internal SKRect PushClip(in DrawContext box)
    {
        canvas.Save();
        CanvasInPixels().ClipRect(box.Bounds);
        return SKRect.Intersect(box.Clip, box.Bounds);
    }

    internal void PopClip()
    {
        canvas.Restore();
        inPixels = false;
    }

    void Copy(SKImage raster, in Matrix3x2 matrix)
    {
        var origin = Vector2.Round(matrix.Translation);
        if (matrix is { M11: > 0, M22: > 0 })
        {
            CanvasInPixels().DrawImage(raster, origin.X, origin.Y, SKSamplingOptions.Default, image);
            return;
        }
        var mirror = Matrix3x2.CreateScale(MathF.Sign(matrix.M11), MathF.Sign(matrix.M22)) * Matrix3x2.CreateTranslation(origin);
        CanvasFor(new DrawContext { Matrix = mirror }).DrawImage(raster, 0, 0, SKSamplingOptions.Default, image);
    }

    SKCanvas CanvasInPixels()
    {
        if (!inPixels) canvas.ResetMatrix();
        inPixels = true;
        return canvas;
    }

    SKColorFilter? FilterFor(Color tint)
    {
        var color = (tint with { A = 1 }).ToSkia();
        if (color == SKColors.White) return null;
        if (!tints.TryGetValue((uint)color, out var filter))
            tints[(uint)color] = filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        return filter;
    }

    void ClearTints()
    {
        foreach (var filter in tints.Values) filter.Dispose();
        tints.Clear();
    }

    static Vector2 NearSize(Vector2 wanted, Vector2 painted) =>
        wanted / painted is { X: > 0.7f and < 1.4f, Y: > 0.7f and < 1.4f }
            ? painted
            : new(StockSize(wanted.X), StockSize(wanted.Y));

    // Steps of the square root of two.
    static float StockSize(float pixels) => MathF.Round(MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(pixels)) / 2));
}
