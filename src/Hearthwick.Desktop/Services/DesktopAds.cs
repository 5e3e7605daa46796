using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Desktop;

/// <summary>Serves the maker's own cards in turn. Nothing is fetched and nothing is tracked.</summary>
internal sealed class DesktopAds(Stage stage, Overlay overlay, App app, IConsentService consent, bool houseAd) : IAdsSdk
{
    private readonly Advert[] adverts = Advert.All(app);
    private int next;

    /// <summary>There is no other network to pass consent on to.</summary>
    public void SetMediationConsent(string key, bool value)
    {
    }

    public void Initialize(Action<IReadOnlyList<MediationAdapter>> initialized)
    {
        // Not drawn from the game's random numbers, so that a run plays out the same with ads and without.
        next = stage.Clock.UtcNow.Minute;
        stage.Post(() => initialized([new MediationAdapter("Brennock", Ready: true)]));
    }

    public void LoadInterstitial(string unitId, Action<IInterstitialAd?, string?> loaded)
    {
        if (!houseAd && (unitId == app.AdGoogleHouseID || unitId == app.AdAmazonHouseID))
            stage.Post(() => loaded(null, "No fill"));
        else
            stage.Post(() => loaded(NextAd(), null));
    }

    public void LoadRewarded(string unitId, Action<IRewardedAd?, string?> loaded) => stage.Post(() => loaded(NextAd(), null));

    private Ad NextAd() => new(stage, overlay, consent, adverts[next++ % adverts.Length]);

    private sealed class Ad(Stage stage, Overlay overlay, IConsentService consent, Advert advert) : IInterstitialAd, IRewardedAd
    {
        private bool spent;

        public event Action? Opened;

        public event Action? Closed;

        /// <summary>Never raised: nobody pays for these.</summary>
        public event Action? Paid { add { } remove { } }

        /// <summary>Withdrawing consent also withdraws the ads that were loaded under it.</summary>
        public bool CanShow => !spent && consent.CanRequestAds;

        public void Destroy() => spent = true;

        public void Show() => Open(null);

        public void Show(Action rewarded) => Open(rewarded);

        private void Open(Action? rewarded)
        {
            if (!CanShow)
                return;

            spent = true;
            var card = AdCard.Build(overlay, advert);
            overlay.Show(card, ("AdClose", () => Closed?.Invoke()), ("AdContinue", () => Closed?.Invoke()));
            if (rewarded is not null)
                card.AddComponent(new RewardCountdown(stage, card, overlay, rewarded));
            Opened?.Invoke();
        }
    }
}
