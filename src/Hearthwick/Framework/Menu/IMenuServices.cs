using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>What the framework needs of the store, ads and social services in the game scene.</summary>
public interface IMenuServices
{
    /// <summary>
    /// Whether the scene has a key pad of its own; only then do its keys reach <see cref="KeyboardWasPressed"/>.
    /// </summary>
    bool HasCustomKeyboard { get; }

    /// <summary>Fills the buttons of the cross-promotion menu, given the node "More/MoreButtons".</summary>
    void ProcessMoreImages(Node moreButtons);

    void InitializeIAP();

    void InitializeAchievements();

    void InitializeLeaderboards();

    IEnumerator<Wait> InitializeAdsCache();

    void InitializeUser();

    /// <summary>Called once a frame.</summary>
    void Update();

    void KeyboardWasPressed(string Name);

    void MoreWasPressed(string Name);

    void LeaderboardsWasPressed(string Name);

    void LoginWasPressed(string Name);

    void Score(string ID);

    void HighScore(string ID, int Score);

    void Achievement(string ID, float Progress);

    void SendEmail(string Subject, string Body, bool IncludeDownloadLinks);
}
