using Hearthwick.Protocol;

namespace Hearthwick.Framework;

/// <summary>The maker's hosts and account ids. Every one has a working default and can be set from configuration.</summary>
public sealed record AppOptions
{
    /// <summary>The game server's URL. Empty means the built-in server, whose address the host puts here.</summary>
    public string ServerHost { get; init; } = "";

    /// <summary>The salts and constants of request signatures, which must match the server's.</summary>
    public SigningSettings Signing { get; init; } = new();

    /// <summary>The web site with the game's pages. Left empty, it is the game server, which serves them too.</summary>
    public string WebHost { get => (string.IsNullOrEmpty(field) ? ServerHost : field).TrimEnd('/'); init; } = "";

    public string HelpPage { get; init; } = Pages.Help;

    public string LicencePage { get; init; } = Pages.Licence;

    /// <summary>A gift of exactly this much gold restores all wonder bonuses instead. No pack, deal or reward pays it.</summary>
    public int ServiceAmount { get; init; } = 739;

    /// <summary>Follows the friend code on the English profile pane.</summary>
    public string CreditSuffix { get; init; } = "   •   Made by Brennock";

    public string BundleID { get; init; } = "example.brennock.hearthwick";

    public string AppleID { get; init; } = "1000000000";

    public LinkOptions Links { get; init; } = new();

    public AdUnits AdsiOS { get; init; } = AdUnits.Named("ios");

    public AdUnits AdsGoogle { get; init; } = AdUnits.Named("google");

    public AdUnits AdsAmazon { get; init; } = AdUnits.Named("amazon");

    /// <summary>Game-services ids by leaderboard or achievement id; one that isn't listed goes by its own id.</summary>
    public Dictionary<string, string> GameServicesIDs { get; init; } = [];

    /// <summary>Store ids of the cross-promoted apps by name; one that isn't listed gets ids made from its name.</summary>
    public Dictionary<string, StoreIDs> MoreApps { get; init; } = [];
}

/// <summary>The ads service's ids for one storefront.</summary>
public sealed record AdUnits
{
    public string AppID { get; init; } = "";

    public string InterstitialID { get; init; } = "";

    public string RewardedID { get; init; } = "";

    public string HouseID { get; init; } = "";

    internal static AdUnits Named(string storefront) => new()
    {
        AppID = storefront,
        InterstitialID = $"{storefront}/interstitial",
        RewardedID = $"{storefront}/rewarded",
        HouseID = $"{storefront}/house",
    };
}

public sealed record StoreIDs(string AppleID, string BundleID);
