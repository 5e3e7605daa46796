/*
 * Drains SDL's event queue on each Pump and turns the events into calls on the stage, its input or
 * the window. Once the queue is empty, it compares the stage's typing and hover state with what
 * SDL has now, and switches text input and the cursor where they differ. Pointer positions are
 * converted to screen pixels on the way, and the time of the latest one counts towards IsAttended.
 * The static sleep methods let a caller wait between pumps.
 */
using System.Numerics;
using Hearthwick.Engine;
using SDL;
using static SDL.SDL3;

namespace Hearthwick.Desktop;

/// <summary>Hands SDL's events to the stage, and keeps the cursor and the input method in step with it.</summary>
sealed unsafe class SdlEvents(Stage stage, SdlWindow window)
{
    const double AttentionSeconds = 2;

    // Owned by SDL, which frees them when it quits.
    readonly SDL_Cursor* arrow = SDL_GetDefaultCursor();
    readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    readonly SDL_Cursor* beam = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);
    double lastPointed;
    /// <summary>
    /// What SDL was last told about typing, kept so that FollowTyping acts only on a change.
    /// </summary>
    bool typing;
    TextField? typingInto;

    /// <summary>The window has the focus, or the pointer has just been over it.</summary>
    public bool IsAttended => window.HasFocus || stage.Clock.Time - lastPointed < AttentionSeconds;

    /// <summary>
    /// A negative span counts as 0, because SDL's delay is unsigned.
    /// </summary>
    public static void Sleep(TimeSpan span) => SDL_DelayNS((ulong)Math.Max(0, span.TotalNanoseconds));

    /// <summary>
    /// The wait is rounded up to whole milliseconds and is at least 1, since a timeout of 0 would
    /// return at once: 0.3 ms waits 1 and 16.2 ms waits 17. With null for the event, SDL leaves it
    /// in the queue for Pump to handle.
    /// </summary>
    public static void SleepUntilEvent(TimeSpan longest) =>
        SDL_WaitEventTimeout(null, (int)Math.Max(1, Math.Ceiling(longest.TotalMilliseconds)));

    public void Pump()
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening)) Handle(happening);
        FollowTyping();
        FollowHover();
    }

    void Handle(SDL_Event happening)
    {
        var input = stage.Input;
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                stage.QuitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                window.ReportSize(stage);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN
                or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                window.Expose();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                stage.ReportFocus(happening.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Point(happening.motion.x, happening.motion.y);
                break;
            // The position is reported before the button, so that a press counts where it happened
            // even if no motion event came first. Other buttons match no case and are dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Point(happening.button.x, happening.button.y);
                input.ReportButton(happening.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Point(happening.wheel.mouse_x, happening.wheel.mouse_y);
                input.ReportWheel(happening.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                // Screen pixels start at the bottom left, so (-1, -1) lies just outside. It
                // bypasses Point, so that leaving the window does not renew lastPointed.
                input.ReportMove(new Vector2(-1));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.ReportText(happening.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.ReportComposition(happening.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happening.key) is { } key:
                input.ReportKey(key, shift: (happening.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
        }
    }

    void Point(float x, float y)
    {
        lastPointed = stage.Clock.Time;
        stage.Input.ReportMove(window.ToScreen(x, y, stage.Screen));
    }

    void FollowTyping()
    {
        var now = stage.Input.Typing;
        // The field is compared too: going straight from one field to another leaves typing
        // active, but the input area has to move.
        if (now.IsActive == typing && now.Field == typingInto) return;
        (typing, typingInto) = (now.IsActive, now.Field);
        if (typingInto is { } field)
        {
            // The offset from the pivot to the top left corner, in the field's own space with y
            // upwards: a field of 200 by 40 with its pivot at (0.5, 0.5) gives (-100, 20).
            var corner = Vector2.Transform(field.Size * (Vector2.UnitY - field.Pivot), field.LocalToWorld);
            var topLeft = window.FromScreen(corner, stage.Screen);
            // Twice the way from the corner to the centre is the whole size. Window coordinates
            // run downwards, so the height of an upright field comes out positive.
            var size = 2 * (window.FromScreen(field.Centre, stage.Screen) - topLeft);
            var area = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X, h = (int)size.Y };
            SDL_SetTextInputArea(window.Handle, &area, 0);
        }
        if (typing) SDL_StartTextInput(window.Handle);
        else SDL_StopTextInput(window.Handle);
    }

    void FollowHover()
    {
        var cursor = stage.Input.Hovered is TextField { Interactable: true } ? beam
            : stage.Input.Hovered is Button { Interactable: true } ? hand
            : arrow;
        // Creating a system cursor can fail and give null, and then the present cursor stays.
        // Asking SDL for the current one avoids setting the same cursor on every Pump.
        if (cursor is not null && cursor != SDL_GetCursor()) SDL_SetCursor(cursor);
    }

    /// <summary>
    /// Null means that the key is not reported at all. The letters need command, so a plain C gives
    /// null here and arrives only as a text event.
    /// </summary>
    static Key? KeyOf(SDL_KeyboardEvent press)
    {
        // Windows reports AltGr, which types letters, as Ctrl with Alt.
        var command = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return press.key switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when command => Key.SelectAll,
            SDL_Keycode.SDLK_C when command => Key.Copy,
            SDL_Keycode.SDLK_X when command => Key.Cut,
            SDL_Keycode.SDLK_V when command => Key.Paste,
            _ => null,
        };
    }
}
