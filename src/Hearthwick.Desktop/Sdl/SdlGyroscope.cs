using System.Numerics;
using Hearthwick.Engine;
using SDL;
using static SDL.SDL3;

namespace Hearthwick.Desktop;

/// <summary>
/// The machine's own motion sensors or, failing those, the controller's. Read each time the attitude is asked for.
/// </summary>
sealed unsafe class SdlGyroscope(SdlGamepad gamepad, TimeProvider time) : IGyroscope
{
    const SDL_SensorType Gyro = SDL_SensorType.SDL_SENSOR_GYRO;
    const SDL_SensorType Accelerometer = SDL_SensorType.SDL_SENSOR_ACCEL;

    // The rate of this moment says nothing about a long gap since the last reading.
    const float LongestStep = 0.1f;

    readonly AttitudeFilter filter = new();
    readonly Lazy<nint> ownGyro = new(() => Open(Gyro));
    readonly Lazy<nint> ownAccelerometer = new(() => Open(Accelerometer));
    long lastRead = time.GetTimestamp();

    public bool IsAvailable => ownGyro.Value != 0 || (gamepad.IsConnected && SDL_GamepadHasSensor(gamepad.Handle, Gyro));

    public bool Enabled { get; set; }

    public Quaternion Attitude
    {
        get
        {
            var seconds = MathF.Min((float)time.GetElapsedTime(lastRead).TotalSeconds, LongestStep);
            lastRead = time.GetTimestamp();
            if (Enabled && IsAvailable) filter.Advance(Read(Gyro), Read(Accelerometer), seconds);
            return filter.Attitude;
        }
    }

    Vector3 Read(SDL_SensorType type)
    {
        var reading = Vector3.Zero;
        if (ownGyro.Value != 0)
            SDL_GetSensorData((SDL_Sensor*)(type == Gyro ? ownGyro : ownAccelerometer).Value, &reading.X, 3);
        else if (SDL_SetGamepadSensorEnabled(gamepad.Handle, type, true))
            SDL_GetGamepadSensorData(gamepad.Handle, type, &reading.X, 3);
        return reading;
    }

    // SDL closes the sensor when it quits.
    static nint Open(SDL_SensorType type)
    {
        using var sensors = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR) ? SDL_GetSensors() : null;
        for (var i = 0; i < sensors?.Count; i++)
        {
            if (SDL_GetSensorTypeForID(sensors[i]) == type) return (nint)SDL_OpenSensor(sensors[i]);
        }
        return 0;
    }
}
