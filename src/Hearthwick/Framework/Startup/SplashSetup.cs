using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>What the splash scene sets on its <see cref="Splash"/>.</summary>
public sealed record SplashSetup(Sprite Picture, Sprite LoadingBar, Sprite LoadingBarFill)
{
    /// <summary>Takes the place of the picture in the pro edition.</summary>
    public Sprite? ProPicture { get; init; }

    public Color LoadingBarColor { get; init; } = Color.White;

    public Color LoadingBarFillColor { get; init; } = Color.White;

    /// <summary>Whether the splash waits for the server's clock, or for the player's choice to do without.</summary>
    public bool RequireInternetCheckIn { get; init; }

    public bool AllowOfflinePlay { get; init; }

    public bool DebugAds { get; init; }

    /// <summary>The quality level from which anisotropic filtering stays on.</summary>
    public int QualityForAniso { get; init; } = 3;
}
