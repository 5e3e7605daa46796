namespace Hearthwick.Services;

/// <summary>A loaded ad. It can be shown once.</summary>
public interface IFullScreenAd
{
    event Action? Opened;

    event Action? Closed;

    bool CanShow { get; }

    void Destroy();
}

public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>The showing earned the maker something.</summary>
    event Action? Paid;

    void Show(Action rewarded);
}
