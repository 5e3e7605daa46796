namespace Hearthwick.Framework;

/// <summary>One leaderboard. Its score is stored under <paramref name="ID"/>.</summary>
public sealed record LeaderboardClass(
    string Name, string ID, string GameServicesID, bool GameCenterOnly = false, bool Invisible = false)
{
    public string Name { get; set; } = Name;

    public int Score { get; set; }
}

/// <summary>One achievement, worth <paramref name="Value"/> gold. Its progress is stored under <paramref name="ID"/>.</summary>
public sealed record AchievementClass(
    string Name, string Description, string ID, string GameServicesID, int Value, int TrophyImage, bool GameCenterOnly = false)
{
    public string Name { get; set; } = Name;

    public string Description { get; set; } = Description;

    /// <summary>From 0 to 100.</summary>
    public float Progress { get; set; }

    public bool LocalReported { get; set; }
}

/// <summary>Another app of the maker's. An empty id means that it isn't offered on that storefront.</summary>
public sealed record MoreApp(
    string ImageName, string AppleID, string BundleIDGoogle, string BundleIDAmazon,
    string BundleIDWindowsStore = "", string BundleIDWindowsPhone = "");

/// <summary>Something that can be unlocked for <paramref name="Value"/> credits.</summary>
public sealed record UnlockClass(string Name, int Value);
