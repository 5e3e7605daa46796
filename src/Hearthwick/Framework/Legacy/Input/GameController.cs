using Hearthwick.Engine;

namespace Hearthwick.Framework.Legacy;

public enum Xbox { StickLeftX, StickLeftY, StickRightX, StickRightY, TriggerRight, TriggerLeft, A, B }

/// <summary>A button that is held, was pressed in this frame, was let go in this frame, or is at rest.</summary>
public enum Controller { Down, Began, Ended, Up }

/// <summary>The game controller, its triggers read as buttons. Silent unless <see cref="CheckController"/> runs.</summary>
public sealed class GameController(Gamepad gamepad)
{
    private const float Pulled = 0.4f;
    private const float LetGo = 0.1f;

    private readonly HashSet<Xbox> spentTriggers = [];

    public bool IsController { get; private set; }

    /// <summary>A task that lasts for as long as a controller is connected.</summary>
    public IEnumerator<Wait> CheckController()
    {
        while (IsController = gamepad.IsConnected)
        {
            spentTriggers.RemoveWhere(trigger => ControllerAxis(trigger) < LetGo);
            yield return Wait.Frame;
        }
    }

    public float ControllerAxis(Xbox Choice) => !IsController ? 0 : Choice switch
    {
        Xbox.StickLeftX => gamepad.Axis(GamepadAxis.LeftX),
        Xbox.StickLeftY => gamepad.Axis(GamepadAxis.LeftY),
        Xbox.StickRightX => gamepad.Axis(GamepadAxis.RightX),
        Xbox.StickRightY => gamepad.Axis(GamepadAxis.RightY),
        Xbox.TriggerRight => gamepad.Axis(GamepadAxis.RightTrigger),
        Xbox.TriggerLeft => gamepad.Axis(GamepadAxis.LeftTrigger),
        _ => 0,
    };

    /// <summary>A trigger's pull begins for the first caller only, and never ends. A stick is always up.</summary>
    public Controller ControllerButton(Xbox Choice) => !IsController ? Controller.Up : Choice switch
    {
        Xbox.TriggerRight or Xbox.TriggerLeft when ControllerAxis(Choice) > Pulled =>
            spentTriggers.Add(Choice) ? Controller.Began : Controller.Down,
        Xbox.A => StateOf(GamepadButton.A),
        Xbox.B => StateOf(GamepadButton.B),
        _ => Controller.Up,
    };

    private Controller StateOf(GamepadButton button) =>
        gamepad.WentUp(button) ? Controller.Ended
        : gamepad.WentDown(button) ? Controller.Began
        : gamepad.IsHeld(button) ? Controller.Down : Controller.Up;
}
