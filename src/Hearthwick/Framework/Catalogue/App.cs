/*
 * Builds the app's catalogue once, in the constructor, from the options and the edition flag;
 * Settings and the rest of the framework then read it. Leaderboards, achievements and promoted
 * apps are the same in both editions, while the products are left out of the pro one. The name and
 * id properties are worked out at each read through Standard, which blanks them for pro. Small
 * private helpers turn the short entries in the constructor into full records, filling in ids from
 * the options.
 */
using Hearthwick.Protocol;

namespace Hearthwick.Framework;

/// <summary>
/// What this app is called, sells, ranks and promotes. The pro edition has no names, ids or products of its own yet.
/// </summary>
public sealed class App
{
    public App(AppOptions options, bool isPro = false)
    {
        // Options and IsPro must be set before the lists are built: Board, Achievement and
        // Promoted look ids up in Options, and Product reads BundleID, which needs both.
        Options = options;
        IsPro = isPro;
        Leaderboards =
        [
            Board("Trophies", "totalTrophies"),
            Board("Dragons", "totalDragons"),
            Board("Prestiges", "totalPrestiges"),
            Board("Population", "totalPopulation"),
            Board("Trades", "totalTrades"),
        ];
        Achievements =
        [
            Achievement("growing", "Growing Pains", "Reach Hamlet size", gold: 20, trophy: 0),
            Achievement("metropolis", "Metropolis", "Have 100000 people in your Civ", gold: 100, trophy: 1),
            Achievement("pious", "Pious", "Reach 10000 piety", gold: 100, trophy: 2),
            Achievement("firstwonder", "First Wonder of the World", "Complete a Wonder", gold: 100, trophy: 3),
            Achievement("elven", "Elven", "Win a battle using only archers", gold: 40, trophy: 3),
            Achievement("chiv", "Chivalrous", "Win a raid using only knights", gold: 40, trophy: 4),
        ];
        // Select also passes each name's position, which Promoted uses to make a distinct fallback
        // id, so reordering the names changes those ids.
        MoreApps = [.. new[] { "Ironloom", "Quillmoor", "Dartvale2", "Kickmarsh", "Hoopfield", "Gridhollow" }.Select(Promoted)];
        IAPProducts = isPro ? [] :
        [
            GoldPack("gold0", "Stack of Gold", "200", priceTier: 2),
            GoldPack("gold1", "Pile of Gold", "600", priceTier: 5),
            GoldPack("gold2", "Goblet of Gold", "2500", priceTier: 20),
            GoldPack("gold3", "Crown of Gold", "6500", priceTier: 50),
            GoldPack("gold4", "Chest of Gold", "20000", priceTier: 60),
            Product("trader", "Trade Bag", "Exchange goods with a local trader", priceTier: 1,
                ["私商", "Commerçant", "Händler", "業者", "торговец", "Comerciante"]),
        ];
    }

    public AppOptions Options { get; }

    public bool IsPro { get; }

    /// <summary>
    /// Settings.GetScale swaps the screen's width and height when this is false.
    /// </summary>
    public bool IsPortrait { get; init; } = true;

    public string Name => Standard("Hearthwick");

    public string BundleDisplayName => Name;

    public string BundleID => Standard(Options.BundleID);

    /// <summary>The game's folder on the maker's web site.</summary>
    public string BrennockURL => Standard(Pages.Folder);

    /// <summary>The game's folder and name on the server.</summary>
    public string SystemName => Standard(Scripts.SystemName);

    public string MultiplayerName => SystemName;

    /// <summary>The campaign name put into store links.</summary>
    public string PushName => SystemName;

    public string AppleID => Standard(Options.AppleID);

    public string AdiOSID => Standard(Options.AdsiOS.AppID);

    public string AdiOSInterstitialID => Standard(Options.AdsiOS.InterstitialID);

    public string AdiOSRewardedID => Standard(Options.AdsiOS.RewardedID);

    public string AdiOSHouseID => AdiOSID;

    public string AdGoogleID => Standard(Options.AdsGoogle.AppID);

    public string AdGoogleInterstitialID => Standard(Options.AdsGoogle.InterstitialID);

    public string AdGoogleRewardedID => Standard(Options.AdsGoogle.RewardedID);

    public string AdGoogleHouseID => Standard(Options.AdsGoogle.HouseID);

    public string AdAmazonID => Standard(Options.AdsAmazon.AppID);

    public string AdAmazonInterstitialID => Standard(Options.AdsAmazon.InterstitialID);

    public string AdAmazonRewardedID => Standard(Options.AdsAmazon.RewardedID);

    public string AdAmazonHouseID => Standard(Options.AdsAmazon.HouseID);

    public string WindowsStoreBundleID { get; init; } = "";

    public string WindowsPhoneBundleID { get; init; } = "";

    /// <summary>
    /// Has no init accessor, unlike the lists below, so an object initializer can't replace what
    /// the constructor chose.
    /// </summary>
    public IReadOnlyList<IAP> IAPProducts { get; }

    public IReadOnlyList<LeaderboardClass> Leaderboards { get; init; }

    public IReadOnlyList<AchievementClass> Achievements { get; init; }

    public IReadOnlyList<MoreApp> MoreApps { get; init; }

    /// <summary>
    /// Settings.SetLanguage compares these with the system's language name exactly.
    /// "ChineseTraditional" isn't listed, so once the platform has reported traditional Chinese, a
    /// "Chinese" system gets English and counts as unsupported.
    /// </summary>
    public IReadOnlyList<string> SupportedLanguages { get; init; } =
        ["English", "Spanish", "French", "Chinese", "German", "Japanese", "Russian"];

    public IReadOnlyList<UnlockClass> Unlocks { get; init; } = [];

    private string Standard(string value) => IsPro ? "" : value;

    /// <summary>
    /// An id without an entry in the options is returned unchanged, so "totalTrophies" then serves
    /// as its own game-services id.
    /// </summary>
    private string ServicesID(string id) => Options.GameServicesIDs.GetValueOrDefault(id, id);

    private LeaderboardClass Board(string name, string id) => new(name, id, ServicesID(id));

    private AchievementClass Achievement(string id, string name, string description, int gold, int trophy) =>
        new(name, description, id, ServicesID(id), gold, trophy);

    /// <summary>
    /// Ids from the options win as a pair. Without them "Dartvale2", at index 2, gets 1000000003
    /// and "example.brennock.dartvale2". The one bundle id serves both Google and Amazon.
    /// </summary>
    private MoreApp Promoted(string name, int index)
    {
        var ids = Options.MoreApps.GetValueOrDefault(name)
            ?? new StoreIDs(Invariant.Text(1000000001 + index), "example.brennock." + name.ToLowerInvariant());
        return new MoreApp(name, ids.AppleID, ids.BundleID, ids.BundleID);
    }

    /// <summary>
    /// The amount is text placed before the word for gold: "200" gives the description "200 Gold"
    /// and, for French, "200 Or". The words must keep the language order that Product expects.
    /// </summary>
    private IAP GoldPack(string item, string name, string amount, int priceTier) =>
        Product(item, name, $"{amount} Gold", priceTier,
            new[] { "黄金", "Or", "Gold", "ゴールド", "золото", "Oro" }.Select(gold => $"{amount} {gold}"));

    /// <summary>
    /// Translations are matched to the languages by position alone, and Zip stops at the shorter
    /// list, so a missing last entry would leave Spanish to fall back on the English text. Each
    /// translation serves as both name and description. With the default bundle id, "gold0" becomes
    /// "example.brennock.hearthwick.gold0".
    /// </summary>
    private IAP Product(string item, string name, string description, int priceTier, IEnumerable<string> translations) => new()
    {
        Name = name,
        Description = description,
        PriceTier = priceTier,
        iOSID = $"{BundleID}.{item}",
        Translations = new[] { "Chinese", "French", "German", "Japanese", "Russian", "Spanish" }
            .Zip(translations)
            .ToDictionary(pair => pair.First, pair => (pair.Second, pair.Second)),
    };
}
