namespace Hearthwick.Services;

[Flags]
internal enum AdEvents { None = 0, Loaded = 1, FailedToLoad = 2, Opening = 4, EarnedReward = 8, Closed = 16 }

/// <summary>
/// The one loaded ad of a kind. The SDK may call back on any thread, so its callbacks only note what happened here and the
/// main thread collects the notes once a frame.
/// </summary>
internal sealed class AdSlot<TAd>(string kind, AdNetwork network, Action<Action<TAd?, string?>> request)
    where TAd : class, IFullScreenAd
{
    private TAd? ad;
    private int pending;

    /// <summary>The ad, if one is held and the SDK says that it can be shown.</summary>
    public TAd? Showable => Volatile.Read(ref ad) is { CanShow: true } held ? held : null;

    public void Load()
    {
        Destroy();
        if (network.CanRequestAds)
            request(OnLoaded);
    }

    public void Destroy() => Interlocked.Exchange(ref ad, null)?.Destroy();

    public void Note(AdEvents happened) => Interlocked.Or(ref pending, (int)happened);

    /// <summary>All at once, so that a later event is never handled in an earlier frame than the one before it.</summary>
    public AdEvents TakeEvents() => (AdEvents)Interlocked.Exchange(ref pending, 0);

    private void OnLoaded(TAd? loaded, string? error)
    {
        if (loaded is null || error is not null)
        {
            network.Trace(error is null ? $"{kind} ad failed to load." : $"{kind} ad failed to load with error: {error}");
            Note(AdEvents.FailedToLoad);
            return;
        }

        loaded.Opened += () => Note(AdEvents.Opening);
        loaded.Closed += () => Note(AdEvents.Closed);
        if (loaded is IRewardedAd rewarded)
            rewarded.Paid += () => network.Debug("Rewarded video paid");
        Volatile.Write(ref ad, loaded);
        Note(AdEvents.Loaded);
    }
}
