using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hearthwick.Desktop;

/// <summary>Skia on OpenGL.</summary>
sealed unsafe class GpuSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : IWindowSurface
{
    const int StencilBits = 8;
    const uint GlRenderer = 0x1F01;
    const uint GlRgba8 = 0x8058;

    // OpenGL in software costs five times what Skia's own CPU drawing does.
    static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swiftshader", "software", "gdi generic", "basic render"];

    GRBackendRenderTarget? target;
    SKSurface? surface;

    /// <summary>False where asking would only load a software driver, and a hundred megabytes with it.</summary>
    public static bool MayExist =>
        !OperatingSystem.IsLinux() || Directory.Exists("/dev/dri") || File.Exists("/dev/nvidia0") || File.Exists("/dev/dxg");

    /// <summary>Call before the window is made.</summary>
    public static void Prepare()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GpuSurface? Create(SDL_Window* window, bool allowSoftware, ILogger log)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null) return null;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var name = (getString is null ? null : PtrToStringUTF8(getString(GlRenderer))) ?? "software";
        if (allowSoftware || !SoftwareRenderers.Any(known => name.Contains(known, StringComparison.OrdinalIgnoreCase)))
        {
            // GLX claims to have any function asked for, and Skia would call the EGL ones.
            using var functions = GRGlInterface.Create(
                function => function.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(function));
            if (functions is not null && GRContext.CreateGl(functions) is { } context)
            {
                SDL_GL_SetSwapInterval(1);
                log.LogInformation("Drawing with OpenGL on {Renderer}", name);
                return new GpuSurface(window, gl, context);
            }
        }
        SDL_GL_DestroyContext(gl);
        return null;
    }

    public SKSurface? Begin(int width, int height)
    {
        if (target?.Width != width || target.Height != height)
        {
            ShowsLastFrame = false;
            DropSurface();
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface;
    }

    public bool ShowsLastFrame { get; private set; }

    // What a swap leaves behind is undefined, so every frame that changes is drawn whole.
    public bool HoldsLastFrame => false;

    public void Present(ReadOnlySpan<SDL_Rect> changed)
    {
        context.Flush();
        ShowsLastFrame = SDL_GL_SwapWindow(window);
    }

    public void Forget() => ShowsLastFrame = false;

    public void Dispose()
    {
        DropSurface();
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
