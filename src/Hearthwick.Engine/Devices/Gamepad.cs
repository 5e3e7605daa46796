namespace Hearthwick.Engine;

/// <summary>
/// The game controller, with its buttons sampled once a frame so that presses and releases can be told from holds.
/// </summary>
public sealed class Gamepad(IGamepad device)
{
    static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();

    // Made when a button is first asked for: until then the host need not look for controllers at all.
    (bool Before, bool Now)[]? held;

    public bool IsConnected => device.IsConnected;

    /// <inheritdoc cref="IGamepad.Axis"/>
    public float Axis(GamepadAxis axis) => IsConnected ? device.Axis(axis) : 0;

    public bool IsHeld(GamepadButton button) => State(button).Now;
    public bool WentDown(GamepadButton button) => State(button) is (false, true);
    public bool WentUp(GamepadButton button) => State(button) is (true, false);

    internal void Sample()
    {
        if (held is null) return;
        foreach (var button in Buttons) held[(int)button] = (IsHeld(button), IsConnected && device.IsHeld(button));
    }

    (bool Before, bool Now) State(GamepadButton button)
    {
        if (held is null)
        {
            held = new (bool, bool)[Buttons.Length];
            Sample();
        }
        return held[(int)button];
    }
}
