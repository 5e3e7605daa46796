using System.Runtime.InteropServices;
using Hearthwick.Engine;
using SDL;
using static SDL.SDL3;

namespace Hearthwick.Desktop;

/// <summary>SDL from start to end, and what it knows of the system: clipboard, language and links.</summary>
sealed unsafe class SdlSystem : IClipboard, IDisposable
{
    /// <exception cref="StartException">There is no display.</exception>
    public SdlSystem()
    {
        SDL_SetAppMetadata("Hearthwick", (Utf8String)(string?)null, "hearthwick");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // With XInput2, a quick click that the window manager replays arrives twice. Plain X11 events have all the game needs.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Left to itself SDL falls back to a driver that shows nothing. Its environment variable still overrides this.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(
                SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartException($"Hearthwick needs a display and found none ({SDL_GetError()}).");
    }

    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public static SystemLanguage Language()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var code = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return code switch
        {
            null or "C" or "POSIX" => SystemLanguage.Unknown,
            "en" => SystemLanguage.English,
            "de" => SystemLanguage.German,
            "es" => SystemLanguage.Spanish,
            "fr" => SystemLanguage.French,
            "ja" => SystemLanguage.Japanese,
            "ru" => SystemLanguage.Russian,
            "zh" => SystemLanguage.Chinese,
            _ => SystemLanguage.Other,
        };
    }

    public static bool OpenLink(string link) => SDL_OpenURL(link);

    /// <summary>A box with the message and an OK button, which returns once it is closed. It needs no window of the game's.</summary>
    public static void ShowMessage(string message)
    {
        // X11 draws the box's text in the C library's locale, which is plain ASCII until one is set: the environment's, or
        // where that isn't one for UTF-8 (or isn't installed), the one that every system has for it.
        const int AllCategories = 6;
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(libc, "setlocale", out var export))
        {
            var setlocale = (delegate* unmanaged<int, byte*, byte*>)export;
            fixed (byte* fromEnvironment = ""u8, utf8 = "C.UTF-8"u8)
            {
                var chosen = PtrToStringUTF8(setlocale(AllCategories, fromEnvironment)) ?? "";
                if (!chosen.Replace("-", "").Contains("utf8", StringComparison.OrdinalIgnoreCase))
                    setlocale(AllCategories, utf8);
            }
        }
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, "Hearthwick", message, null);
    }

    public void Dispose() => SDL_Quit();
}
