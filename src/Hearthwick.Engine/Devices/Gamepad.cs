namespace Hearthwick.Engine;

/// <summary>The game controller, with its buttons sampled once a frame so that presses and releases can be told from holds.</summary>
public sealed class Gamepad(IGamepad device)
{
    static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();

    readonly (bool Before, bool Now)[] held = new (bool, bool)[Buttons.Length];

    public bool IsConnected => device.IsConnected;

    /// <inheritdoc cref="IGamepad.Axis"/>
    public float Axis(GamepadAxis axis) => IsConnected ? device.Axis(axis) : 0;

    public bool IsHeld(GamepadButton button) => held[(int)button].Now;
    public bool WentDown(GamepadButton button) => held[(int)button] is (false, true);
    public bool WentUp(GamepadButton button) => held[(int)button] is (true, false);

    internal void Sample()
    {
        foreach (var button in Buttons) held[(int)button] = (IsHeld(button), IsConnected && device.IsHeld(button));
    }
}
