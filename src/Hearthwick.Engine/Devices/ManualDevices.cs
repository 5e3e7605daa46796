using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>A controller, a gyroscope and a vibrator that report what they are set to. All three start out absent.</summary>
public sealed class ManualDevices : IGamepad, IGyroscope, IVibrator
{
    public bool HasGamepad { get; set; }
    public Dictionary<GamepadAxis, float> Axes { get; } = [];
    public HashSet<GamepadButton> HeldButtons { get; } = [];

    public bool HasGyroscope { get; set; }
    public Quaternion Attitude { get; set; } = Quaternion.Identity;

    public bool CanVibrate { get; set; }
    public int Vibrations { get; private set; }

    bool IGamepad.IsConnected => HasGamepad;
    bool IGyroscope.IsAvailable => HasGyroscope;
    bool IGyroscope.Enabled { get; set; }

    float IGamepad.Axis(GamepadAxis axis) => Axes.GetValueOrDefault(axis);

    bool IGamepad.IsHeld(GamepadButton button) => HeldButtons.Contains(button);

    void IVibrator.Vibrate()
    {
        if (CanVibrate) Vibrations++;
    }
}
