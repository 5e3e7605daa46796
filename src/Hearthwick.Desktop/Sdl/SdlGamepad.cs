/*
 * Reads one SDL controller, opened on demand. Every reading goes through Handle, which returns the
 * open controller while it is connected, and otherwise closes it and tries the first in SDL's
 * list. Plugging in or pulling out thus needs no event handling, as the next access notices it.
 */
using Hearthwick.Engine;
using SDL;
using static SDL.SDL3;

namespace Hearthwick.Desktop;

/// <summary>The first controller that is plugged in. SDL is asked to look for one only when something first wants it.</summary>
sealed unsafe class SdlGamepad : IGamepad
{
    /// <summary>
    /// Runs once and keeps its result: after a failed start no controller is looked for again.
    /// </summary>
    readonly Lazy<bool> started = new(() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD));
    SDL_Gamepad* opened;

    public bool IsConnected => Handle is not null;

    /// <summary>Null without a controller. SDL closes it when it quits.</summary>
    public SDL_Gamepad* Handle
    {
        get
        {
            if (opened is not null && SDL_GamepadConnected(opened)) return opened;
            if (opened is not null) SDL_CloseGamepad(opened);
            using var plugged = started.Value ? SDL_GetGamepads() : null;
            return opened = plugged is { Count: > 0 } ? SDL_OpenGamepad(plugged[0]) : null;
        }
    }

    /// <summary>
    /// SDL's range is -32768 to 32767, so the lowest value would come to about -1.00003 and is held
    /// at -1.
    /// </summary>
    public float Axis(GamepadAxis axis) => Math.Max(-1, SDL_GetGamepadAxis(Handle, axis switch
    {
        GamepadAxis.LeftX => SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX,
        GamepadAxis.LeftY => SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY,
        GamepadAxis.RightX => SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX,
        GamepadAxis.RightY => SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY,
        GamepadAxis.LeftTrigger => SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER,
        _ => SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER,
    }) / (float)short.MaxValue);

    public bool IsHeld(GamepadButton button) => SDL_GetGamepadButton(Handle, button == GamepadButton.A
        ? SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH
        : SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST);
}
