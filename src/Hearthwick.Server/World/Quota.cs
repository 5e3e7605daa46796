namespace Hearthwick.Server;

/// <summary>
/// So many at once for each key, and after that one for each interval that passes: what is used of the burst grows back
/// at that pace. It holds one time for each key that hasn't grown back in full yet, and needs no timer.
/// </summary>
sealed class Quota<TKey>(int burst, TimeSpan interval, TimeProvider time) where TKey : notnull
{
    const int FewestBeforeSweeping = 1024;

    // When each key will have its whole burst back.
    readonly Dictionary<TKey, DateTimeOffset> refilledAt = [];
    readonly Lock turn = new();
    int sweepAt = FewestBeforeSweeping;

    public bool TryTake(TKey key)
    {
        var now = time.GetUtcNow();
        lock (turn)
        {
            var refilled = refilledAt.TryGetValue(key, out var at) && at > now ? at : now;
            if (refilled - now > interval * (burst - 1))
                return false;

            refilledAt[key] = refilled + interval;
            if (refilledAt.Count >= sweepAt)
                Sweep(now);
            return true;
        }
    }

    void Sweep(DateTimeOffset now)
    {
        foreach (var (key, at) in refilledAt)
        {
            if (at <= now)
                refilledAt.Remove(key);
        }
        sweepAt = Math.Max(FewestBeforeSweeping, refilledAt.Count * 2);
    }
}
