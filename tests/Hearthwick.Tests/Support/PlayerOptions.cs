using Hearthwick.Desktop;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Tests;

public sealed record PlayerOptions
{
    /// <summary>A server shared with other players. Left out, the player has one of their own.</summary>
    public World? World { get; init; }

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    public int Seed { get; init; } = 1;

    public int Width { get; init; } = 640;

    public int Height { get; init; } = 1136;

    /// <summary>By default the player has declined ads, so that none interrupts a test.</summary>
    public DesktopServices Platform { get; init; } = new(ConsentSetting.Denied);

    /// <summary>When off, the player meets the splash's server popup and chooses to play offline.</summary>
    public bool ServerReachable { get; init; } = true;

    /// <summary>Set, the server stands for one that the game runs itself, on this machine.</summary>
    public ILocalWorld? LocalWorld { get; init; }

    /// <summary>When on, a launch returns at once and leaves the splash to the test.</summary>
    public bool StopAtSplash { get; init; }

    /// <summary>When on, the game's pictures are read while it loads, as in the window.</summary>
    public bool PreloadPictures { get; init; }

    /// <summary>Writes entries into the store before the first launch.</summary>
    public Action<Saver>? Stored { get; init; }

    /// <summary>Runs before every launch, to stand in for the network, say.</summary>
    public Action<HeadlessHost>? BeforeLaunch { get; init; }
}
