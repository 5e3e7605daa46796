using Microsoft.Extensions.Logging;

namespace Hearthwick.Engine;

/// <summary>Everything the engine takes from the world outside.</summary>
public sealed record HostServices
{
    public required string DataDir { get; init; }
    public required TimeProvider Time { get; init; }
    public required Rng Rng { get; init; }
    public required Device Device { get; init; }
    public required INetwork Network { get; init; }
    public required IClipboard Clipboard { get; init; }
    public required ILoggerFactory Logs { get; init; }

    /// <summary>Hands a link to the system; false when nothing could open it.</summary>
    public required Func<string, bool> OpenLink { get; init; }

    public IGamepad Gamepad { get; init; } = new ManualDevices();
    public IGyroscope Gyroscope { get; init; } = new ManualDevices();
    public IVibrator Vibrator { get; init; } = new ManualDevices();

    public string AssetsDir { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
    public string FontsDir { get; init; } = Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>Off for a host that seldom draws: pictures are then read when first shown.</summary>
    public bool PreloadPictures { get; init; } = true;
}

public interface IClipboard
{
    string Text { get; set; }
}
