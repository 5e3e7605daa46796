namespace Hearthwick.Services;

/// <summary>The platform's supplier of full-screen ads. Its callbacks and events may arrive on any thread.</summary>
public interface IAdsSdk
{
    void SetMediationConsent(string key, bool value);

    void Initialize(Action<IReadOnlyList<MediationAdapter>> initialized);

    /// <summary>Answers with the ad, or with no ad and perhaps an error message.</summary>
    void LoadInterstitial(string unitId, Action<IInterstitialAd?, string?> loaded);

    /// <inheritdoc cref="LoadInterstitial"/>
    void LoadRewarded(string unitId, Action<IRewardedAd?, string?> loaded);
}

/// <summary>One of the ad networks behind the SDK.</summary>
public sealed record MediationAdapter(string Name, bool Ready);
