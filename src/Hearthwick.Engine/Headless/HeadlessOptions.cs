namespace Hearthwick.Engine;

public sealed record HeadlessOptions
{
    /// <summary>Left out, the host makes a temporary folder and removes it at the end.</summary>
    public string? DataDir { get; init; }

    /// <summary>Several hosts and a server may share one; each host moves it on as it steps.</summary>
    public ManualTime Time { get; init; } = new();

    public Rng Rng { get; init; } = new(seed: 1);
    public Device Device { get; init; } = new("headless-device", SystemLanguage.English);
    public int Width { get; init; } = 640;
    public int Height { get; init; } = 1136;
    public string? AssetsDir { get; init; }

    /// <summary>
    /// When on, the game's pictures are read while it loads, as in the window, rather than each as it is first drawn. Off by
    /// default, so that a test launches quickly.
    /// </summary>
    public bool PreloadPictures { get; init; }
}
