using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>What the splash needs of the ads and social services.</summary>
public interface ISplashServices
{
    /// <summary>Whether ad events are logged.</summary>
    bool DebugAds { get; set; }

    bool AdSDKInitialized { get; }

    /// <summary>Starts the ads SDK if the player's consent allows it, without waiting for it.</summary>
    void InitializeAds();

    void InitializeAchievements();

    /// <summary>Starts the sign-in to game services, without waiting for it.</summary>
    IEnumerator<Wait> InitializeGameCenter();
}
