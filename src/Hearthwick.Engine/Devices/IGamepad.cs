namespace Hearthwick.Engine;

/// <summary>The host's game controller as it is right now.</summary>
public interface IGamepad
{
    bool IsConnected { get; }

    /// <summary>Sticks run from −1 to 1 (right and down are positive), triggers from 0 to 1.</summary>
    float Axis(GamepadAxis axis);

    bool IsHeld(GamepadButton button);
}

public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

public enum GamepadButton { A, B }
