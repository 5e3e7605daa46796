namespace Hearthwick.Engine;

public interface IVibrator
{
    bool CanVibrate { get; }

    /// <summary>One short pulse; nothing on a device that can't.</summary>
    void Vibrate();
}
