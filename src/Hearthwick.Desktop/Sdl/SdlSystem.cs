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

    public void Dispose() => SDL_Quit();
}
