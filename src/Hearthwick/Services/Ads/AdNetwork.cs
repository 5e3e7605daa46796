/*
 * Starts the ads SDK where consent allows it, and supplies the ad slots with the SDK, the ids for
 * the store in use and the current consent. InitializeAds has to run before anything is loaded, as
 * the ids are empty until then. AdSDKInitialized turns true only when the SDK calls back, and the
 * log lines appear only while DebugAds is on.
 */
using Hearthwick.Framework;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Services;

/// <summary>The ads SDK for the whole run: started by the splash, and only with the player's consent.</summary>
public sealed class AdNetwork(IAdsSdk sdk, IConsentService consent, Storefront storefront, App app, ILogger log)
{
    /// <summary>
    /// Volatile because the SDK may call back on another thread while the main thread polls this.
    /// </summary>
    private volatile bool initialized;

    public IAdsSdk Sdk => sdk;

    public bool CanRequestAds => consent.CanRequestAds;

    public bool AdSDKInitialized => initialized;

    /// <summary>Logs every ad event and shortens the waits before the first interstitial.</summary>
    public bool DebugAds { get; set; }

    public string InterstitialID { get; private set; } = "";

    public string RewardedID { get; private set; } = "";

    public string HouseID { get; private set; } = "";

    public void InitializeAds()
    {
        // Passed on before Initialize, so that the consent is already in place when the SDK starts
        // its adapters.
        if (consent.Status == ConsentStatus.Obtained)
            sdk.SetMediationConsent("gdpr.consent", true);
        if (consent.CanRequestAds)
            sdk.Initialize(OnInitialized);

        (InterstitialID, RewardedID, HouseID) = storefront.IsAmazon
            ? (app.AdAmazonInterstitialID, app.AdAmazonRewardedID, app.AdAmazonHouseID)
            : (app.AdGoogleInterstitialID, app.AdGoogleRewardedID, app.AdGoogleHouseID);
    }

    public void Debug(string happening) => Trace("Ad debug: " + happening);

    public void Trace(string line)
    {
        if (DebugAds)
            log.LogInformation("{Line}", line);
    }

    private void OnInitialized(IReadOnlyList<MediationAdapter> adapters)
    {
        initialized = true;
        Debug("SDK initialized");
        foreach (var adapter in adapters)
            Trace($"Adapter: {adapter.Name} {(adapter.Ready ? "is initialized." : "not ready.")}");
    }
}
