/*
 * Plays the store, the ads SDK, the consent service, the game services and the list of installed
 * apps in one object, so that a test can read each request from its lists. Consent, sign-in and
 * the start of ads are answered within the call. Purchases wait until the test calls Listener
 * itself. Ad requests go through Load, which hands out a ScriptedAd that the test then rewards or
 * closes.
 */
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Tests;

/// <summary>A platform that does nothing until the test answers for it.</summary>
public sealed class ScriptedPlatform : IPurchaseStore, IStoreController, IAdsSdk, IConsentService, IGameServices, IInstalledApps
{
    public PlatformServices Services => new(this, this, this, this, this);

    /// <summary>What the game asked of the platform, apart from ads.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Filled by Initialize; reading it earlier throws, which shows that the services never started
    /// the store.
    /// </summary>
    public IStoreListener Listener { get => field ?? throw new InvalidOperationException("No store was started"); private set; }

    /// <summary>
    /// Initialize fills this in the order of the definitions, so tests pick products by index. A
    /// test may replace the list afterwards, for instance to add receipts.
    /// </summary>
    public IReadOnlyList<Product> Products { get; set; } = [];

    /// <summary>
    /// Holds only ads that were given out; AdRequests also counts the requests that got none.
    /// </summary>
    public List<ScriptedAd> Ads { get; } = [];

    /// <summary>The end of the ids of the units that have an ad to give.</summary>
    public HashSet<string> Filled { get; } = ["interstitial", "rewarded"];

    public List<string> AdRequests { get; } = [];

    public HashSet<string> Installed { get; } = [];

    public bool SignsIn { get; init; } = true;

    public ConsentStatus Status { get; init; } = ConsentStatus.Obtained;

    public bool CanRequestAds => Status == ConsentStatus.Obtained;

    public bool PrivacyOptionsRequired => false;

    public bool DebugLogEnabled { get; set; }

    /// <summary>
    /// Takes the newest ad, since a unit may be loaded again. Throws when the unit never had one.
    /// </summary>
    public ScriptedAd LastAd(string unit) => Ads.Last(ad => ad.Unit == unit);

    public int Shown(string unit) => Ads.Count(ad => ad.Unit == unit && ad.WasShown);

    /// <summary>
    /// Prices follow the position: the product at index 1 costs "2,00 €". The listener is not told
    /// of success here; the test calls OnInitialized or OnInitializeFailed.
    /// </summary>
    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products) =>
        (Listener, Products) = (listener, [.. products.Select((product, index) => new Product(product, $"{index + 1},00 €"))]);

    /// <summary>
    /// Only notes the request. The outcome comes when the test calls ProcessPurchase or
    /// OnPurchaseFailed on Listener.
    /// </summary>
    public void InitiatePurchase(string productId) => Calls.Add($"purchase {productId}");

    public void SetMediationConsent(string key, bool value) => Calls.Add($"{key} {value}");

    public void Initialize(Action<IReadOnlyList<MediationAdapter>> initialized) => initialized([]);

    public void LoadInterstitial(string unitId, Action<IInterstitialAd?, string?> loaded) => Load(unitId, loaded);

    public void LoadRewarded(string unitId, Action<IRewardedAd?, string?> loaded) => Load(unitId, loaded);

    public void Update(bool underAge, Action<string?> updated) => updated(null);

    public void LoadAndShowFormIfRequired(Action<string?> dismissed) => dismissed(null);

    public void ShowPrivacyOptionsForm(Action<string?> dismissed) => dismissed(null);

    public void Activate() => Calls.Add("activate");

    public void Authenticate(Action<bool> finished) => finished(SignsIn);

    public void ReportScore(string leaderboardId, int score) => Calls.Add($"score {leaderboardId} {score}");

    public void ReportProgress(string achievementId, float progress) => Calls.Add($"progress {achievementId} {progress}");

    public void ShowLeaderboards() => Calls.Add("show leaderboards");

    public void ShowAchievements() => Calls.Add("show achievements");

    public bool HasLaunchEntry(string packageId) => Installed.Contains(packageId);

    /// <summary>
    /// Only the part of the id after its last slash counts, so "x/y/rewarded" is looked up in
    /// Filled as "rewarded". A unit that is not there gets null and "No fill".
    /// </summary>
    private void Load(string unitId, Action<ScriptedAd?, string?> loaded)
    {
        AdRequests.Add(unitId);
        var ad = new ScriptedAd(unitId.Split('/')[^1]);
        var filled = Filled.Contains(ad.Unit);
        if (filled)
            Ads.Add(ad);
        ScriptedAd.OffThread(() => loaded(filled ? ad : null, filled ? null : "No fill"));
    }
}

/// <summary>Reports everything from another thread, as a real SDK may.</summary>
public sealed class ScriptedAd(string unit) : IInterstitialAd, IRewardedAd
{
    /// <summary>
    /// Stays null until the ad is shown as a rewarded one, so Reward does nothing before that.
    /// </summary>
    private Action? rewarded;

    public event Action? Opened;

    public event Action? Closed;

    /// <summary>
    /// The interface asks for this event, but nothing here raises it, so subscribers are dropped.
    /// </summary>
    public event Action? Paid { add { } remove { } }

    public string Unit => unit;

    public bool WasShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool CanShow => !WasShown && !IsDestroyed;

    /// <summary>
    /// Runs the callback on a thread of its own and waits for it to end. The test can check the
    /// effects right after, while the callback still sees a foreign thread. A callback that waits
    /// for the calling thread would hang here.
    /// </summary>
    public static void OffThread(Action? callback)
    {
        var thread = new Thread(() => callback?.Invoke());
        thread.Start();
        thread.Join();
    }

    public void Show()
    {
        // Set before the event, so that a handler of Opened already finds CanShow false.
        WasShown = true;
        OffThread(Opened);
    }

    public void Show(Action rewarded)
    {
        this.rewarded = rewarded;
        Show();
    }

    public void Reward() => OffThread(rewarded);

    public void Close() => OffThread(Closed);

    public void Destroy() => IsDestroyed = true;
}
