/*
 * Gives Skia memory to draw the window's frame in and has SDL show it. Begin returns a surface
 * over SDL's own pixels, or over a staging bitmap when their format differs from Skia's; Present
 * converts the staging bitmap, if there is one, and updates the window. The surface is kept from
 * frame to frame until SDL's buffer changes its address or size. HoldsLastFrame says whether that
 * buffer still has the frame last shown.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hearthwick.Desktop;

/// <summary>Skia on the CPU, straight into the window's own pixels.</summary>
sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    SKSurface? surface;
    SKBitmap? staging;
    (nint Pixels, int Width, int Height) drawingInto;

    public bool ShowsLastFrame => HoldsLastFrame;

    public bool HoldsLastFrame { get; private set; }

    /// <summary>
    /// Call before the window is made. Where it can, SDL is to hand over the frame without a renderer of its own.
    /// </summary>
    public static void Prepare()
    {
        // Needs SDL's video to be running already: before that the driver's name is null and no
        // hint is set.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public SKSurface? Begin(int width, int height)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null) return null;
        // SDL replaces its buffer when the window is resized, and a surface kept over the old one
        // would draw into freed memory.
        if (drawingInto != (target->pixels, target->w, target->h))
        {
            Dispose();
            HoldsLastFrame = false;
            drawingInto = (target->pixels, target->w, target->h);
            var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            // On a little-endian machine both formats lie in memory as blue, green, red and a
            // fourth byte, just as Bgra8888 does. Others, such as 16-bit ones, need the staging
            // bitmap.
            var direct = target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
            staging = direct ? null : new SKBitmap(info);
            surface = SKSurface.Create(info, staging?.GetPixels() ?? target->pixels, staging?.RowBytes ?? target->pitch);
        }
        return surface;
    }

    public void Present(ReadOnlySpan<SDL_Rect> changed)
    {
        var target = SDL_GetWindowSurface(window);
        if (staging is not null && target is not null)
        {
            SDL_ConvertPixels(
                staging.Width, staging.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, staging.GetPixels(), staging.RowBytes,
                target->format, target->pixels, target->pitch);
        }
        fixed (SDL_Rect* rects = changed)
        {
            // An empty list means the whole window, not that nothing changed.
            var shown = changed.IsEmpty ? SDL_UpdateWindowSurface(window) : SDL_UpdateWindowSurfaceRects(window, rects, changed.Length);
            // If SDL has swapped the buffer since Begin, the frame isn't in the new one, so it
            // doesn't count as held.
            HoldsLastFrame = shown && target is not null && drawingInto == (target->pixels, target->w, target->h);
        }
    }

    public void Forget() => HoldsLastFrame = false;

    public void Dispose()
    {
        // The surface goes first, as it draws into the staging bitmap's pixels.
        surface?.Dispose();
        staging?.Dispose();
    }
}
