using System.Numerics;
using Hearthwick.Engine;
using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hearthwick.Desktop;

/// <summary>What a window is drawn with. <see cref="Auto"/> takes OpenGL where a real GPU answers, and else the CPU.</summary>
public enum Renderer { Auto, Gpu, Cpu }

interface IWindowSurface : IDisposable
{
    /// <summary>The surface for a frame of this size; null when the window has nothing to draw on just now.</summary>
    SKSurface? Begin(int width, int height);

    /// <summary>Whether the window still shows the frame presented last, so that an unchanged frame need not be drawn.</summary>
    bool ShowsLastFrame { get; }

    /// <summary>Whether the canvas still holds the frame presented last, so that drawing what changed is enough.</summary>
    bool HoldsLastFrame { get; }

    /// <summary>Shows the frame; only the given pixels of it, where there are any and the surface can.</summary>
    void Present(ReadOnlySpan<SDL_Rect> changed);

    /// <summary>The window's pixels were lost, as when it was covered: the next frame is to be drawn whole.</summary>
    void Forget();
}

sealed unsafe class SdlWindow : IDisposable
{
    const float PlainDpi = 96;

    // A frame changes a few regions at most; more are drawn as the one around them.
    readonly SDL_Rect[] changed = new SDL_Rect[8];
    readonly IWindowSurface surface;

    /// <exception cref="StartException">No window could be opened.</exception>
    public SdlWindow(Renderer renderer, ILogger log)
    {
        if (renderer == Renderer.Gpu || (renderer == Renderer.Auto && GpuSurface.MayExist))
        {
            GpuSurface.Prepare();
            Handle = Open(SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (Handle is not null && GpuSurface.Create(Handle, allowSoftware: renderer == Renderer.Gpu, log) is { } gpu)
            {
                surface = gpu;
                return;
            }
            if (Handle is not null) SDL_DestroyWindow(Handle);
        }
        CpuSurface.Prepare();
        Handle = Open(0);
        if (Handle is null) throw new StartException($"Hearthwick could not open its window ({SDL_GetError()}).");
        surface = new CpuSurface(Handle);
        log.LogInformation("Drawing on the CPU");
    }

    public SDL_Window* Handle { get; }

    public bool IsVisible =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) == 0;

    public bool HasFocus => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>
    /// The window was resized or uncovered since it was last drawn: what it shows now is the old frame, stretched or cut, and
    /// the new one is to be drawn at once rather than at the next update.
    /// </summary>
    public bool IsStale { get; private set; }

    /// <summary>Brings the window back from the taskbar and in front of the others.</summary>
    public void ComeForward()
    {
        SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    public void Show(Stage stage, Sprite icon)
    {
        const int Side = 128;
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            icon.Paint(canvas, new Vector2(Side));
        }
        var pixels = SDL_CreateSurfaceFrom(
            Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, pixels);
        SDL_DestroySurface(pixels);
        SDL_SetWindowMinimumSize(Handle, 240, 426);
        SDL_ShowWindow(Handle);
        ReportSize(stage);
    }

    public void ReportSize(Stage stage)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        stage.Resize(width, height, PlainDpi * SDL_GetWindowDisplayScale(Handle));
        IsStale = true;
    }

    /// <summary>Draws what changed since the last frame, if anything did; false when nothing was drawn.</summary>
    public bool Draw(Stage stage)
    {
        IsStale = false;
        var changes = stage.Changes();
        if (changes.Count == 0 && surface.ShowsLastFrame) return false;
        if (surface.Begin(stage.Screen.WindowWidth, stage.Screen.Height) is not { } target) return false;
        if (!surface.HoldsLastFrame || changes.Count > changed.Length)
        {
            stage.Draw(target.Canvas);
            surface.Present([]);
            return true;
        }
        for (var i = 0; i < changes.Count; i++)
        {
            var rect = changes[i];
            changed[i] = new SDL_Rect { x = rect.Left, y = rect.Top, w = rect.Width, h = rect.Height };
        }
        stage.DrawChanges(target.Canvas);
        surface.Present(changed.AsSpan(0, changes.Count));
        return true;
    }

    /// <summary>The window was uncovered or shown again, and what it showed may be gone.</summary>
    public void Expose()
    {
        surface.Forget();
        IsStale = true;
    }

    /// <summary>From SDL's window coordinates to the engine's screen pixels, which run up from the bottom.</summary>
    public Vector2 ToScreen(float x, float y, Screen screen)
    {
        var density = SDL_GetWindowPixelDensity(Handle);
        return new Vector2(x * density - screen.Left, screen.Height - y * density);
    }

    public Vector2 FromScreen(Vector2 point, Screen screen) =>
        new Vector2(point.X + screen.Left, screen.Height - point.Y) / SDL_GetWindowPixelDensity(Handle);

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
    }

    static SDL_Window* Open(SDL_WindowFlags flags)
    {
        SDL_Rect display;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display) ? display.h * 9 / 10 : 960;
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow("Hearthwick", (height * 640 + 1135) / 1136, height, flags);
    }
}
