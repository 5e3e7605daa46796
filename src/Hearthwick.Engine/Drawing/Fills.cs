using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>A blend from the top colour down to the bottom one.</summary>
public sealed class Gradient(Color top, Color bottom) : Sprite
{
    public override bool IsOpaque => top.A >= 1 && bottom.A >= 1;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var shader = SKShader.CreateLinearGradient(
            default, new SKPoint(0, size.Y), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, size.X, size.Y, paint);
    }
}

/// <summary>A picture repeated at its own size, from the top left.</summary>
public sealed class Tiled(Sprite tile, bool opaque = false) : Sprite
{
    public override bool IsOpaque => opaque;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        if (tile.Size == Vector2.Zero) return;
        // Tiles are laid in whole pixels; a fraction would show as a hairline between them.
        var density = new Vector2(canvas.TotalMatrix.ScaleX, canvas.TotalMatrix.ScaleY);
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(tile.Size * density));
        using var image = RasterCache.Render(tile, tile.Size, (int)pixels.X, (int)pixels.Y);
        using var shader = image.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKMatrix.CreateScale(1 / density.X, 1 / density.Y));
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, size.X, size.Y, paint);
    }
}

/// <summary>A picture whose corners keep their size while its edges and middle stretch.</summary>
public sealed class NineSlice(Sprite picture, Insets border) : Sprite
{
    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        if (picture.Size == Vector2.Zero) return;
        var density = Math.Max(canvas.TotalMatrix.ScaleX, canvas.TotalMatrix.ScaleY);
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(picture.Size * density));
        using var image = RasterCache.Render(picture, picture.Size, (int)pixels.X, (int)pixels.Y);
        var middle = SKRectI.Round(new SKRect(
            border.Left * density, border.Top * density, pixels.X - border.Right * density, pixels.Y - border.Bottom * density));
        canvas.Scale(1 / density);
        canvas.DrawImageNinePatch(image, middle, SKRect.Create(size.X * density, size.Y * density), SKFilterMode.Linear, null);
        canvas.Scale(density);
    }
}

/// <summary>Pictures one above the other, the first at the top, each as tall as the next.</summary>
public sealed class Stacked(IReadOnlyList<Sprite> pictures) : Sprite
{
    public Color Tint { get; init; } = Color.White;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        // Each picture takes whole pixels; a fraction would show as a hairline between them.
        var density = new Vector2(canvas.TotalMatrix.ScaleX, canvas.TotalMatrix.ScaleY);
        var piece = size with { Y = size.Y / pictures.Count };
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(piece * density));
        using var tint = SKColorFilter.CreateBlendMode(Tint.ToSkia(), SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = tint };
        for (var i = 0; i < pictures.Count; i++)
        {
            using var image = RasterCache.Render(pictures[i], piece, (int)pixels.X, (int)pixels.Y);
            var place = SKRect.Create(0, i * pixels.Y / density.Y, pixels.X / density.X, pixels.Y / density.Y);
            canvas.DrawImage(image, place, SKSamplingOptions.Default, paint);
        }
    }
}
