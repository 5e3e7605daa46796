namespace Hearthwick.Framework;

/// <summary>
/// The world that the game's own server keeps on this machine. When it fails, the fault is this machine's disk, not the
/// network, and the player is told so.
/// </summary>
public interface ILocalWorld
{
    /// <summary>False when the world could not even be opened.</summary>
    bool IsOpen { get; }
}
