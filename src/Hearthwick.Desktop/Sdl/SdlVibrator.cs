using Hearthwick.Engine;
using SDL;
using static SDL.SDL3;

namespace Hearthwick.Desktop;

/// <summary>Rumbles the controller, which is what a desktop has for a vibrator.</summary>
sealed unsafe class SdlVibrator(SdlGamepad gamepad) : IVibrator
{
    const ushort Strength = ushort.MaxValue / 2;
    const uint Milliseconds = 80;

    public bool CanVibrate => gamepad.IsConnected
        && SDL_GetBooleanProperty(SDL_GetGamepadProperties(gamepad.Handle), SDL_PROP_GAMEPAD_CAP_RUMBLE_BOOLEAN, false);

    public void Vibrate()
    {
        if (CanVibrate) SDL_RumbleGamepad(gamepad.Handle, Strength, Strength, Milliseconds);
    }
}
