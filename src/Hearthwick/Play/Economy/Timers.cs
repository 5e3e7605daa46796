/*
 * Decides how long a paid purchase takes and what finishing it early costs. CalculateDuration
 * chooses the seconds by the kind of object, then starts the timer and may attach a video offer or
 * a gold hint. The timer's state lives on the CivObj: IsDue reads it, UpdateDurationCost reprices
 * it and Clear wipes it.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>How long a purchase takes, and what it costs to finish it now.</summary>
public sealed class Timers(
    Realm realm, TickCounters counters, Tutorials tutorials, Ads ads, Tunes tunes, IServerClock clock, Saver saver, Rng rng)
{
    public const string HasGoldSkippedKey = "HasGoldSkipped";

    private const int Minute = 60;
    private const int Hour = 3600;
    private const int Day = 86_400;
    private const int ImmediateUpgrades = 3;

    /// <summary>Starts the timer of a purchase and returns its seconds; 0 when the purchase is immediate.</summary>
    public int CalculateDuration(CivObj Obj, int num)
    {
        // Objects that match no earlier case, trade and crew among them, keep the total they
        // already carry.
        Obj.DurationTotal = Obj switch
        {
            { id: "unemployed" or "dragon" } => BatchSeconds(Obj, num, "TuneUnemployedScalar", "TuneUnemployedPower"),
            { type: "building" } => BatchSeconds(Obj, num, "TuneBuildingScalar", "TuneBuildingPower"),
            { type: "upgrade", id: not ("trade" or "crew") } => ResearchSeconds(Obj),
            _ => Obj.DurationTotal,
        };
        // Leaves before a quantity is stored, because the caller delivers an immediate purchase
        // itself.
        if (Obj.DurationTotal == 0)
            return 0;

        Obj.DurationQuantity = num;
        Obj.DurationStart = clock.ServerTime();
        // The price follows from the time remaining, so total and start must be set first.
        UpdateDurationCost(Obj);
        if (DrawsVideoOffer(Obj))
        {
            counters.TimeSinceLastRewardedVideo = 0;
            realm.RewardedVideoObject = Obj;
        }
        else if (IsWorthAGoldHint(Obj))
        {
            tutorials.TutorialTrigger("GoldSkip");
        }

        return Obj.Duration();
    }

    /// <summary>
    /// The time left shrinks, so the stored price goes stale unless this is called again.
    /// </summary>
    public static void UpdateDurationCost(CivObj Obj) => Obj.DurationCost = GoldToFinish(Obj.Duration());

    /// <summary>1 gold for a minute, 20 for an hour, 260 for a day and 1000 for a week, with straight lines between.</summary>
    public static int GoldToFinish(int seconds) => (int)MathF.Round(seconds switch
    {
        0 => 0,
        < Minute => 1,
        < Hour => 1 + (seconds - Minute) * 0.0053672316f,
        < Day => 20 + (seconds - Hour) * 0.0028985508f,
        _ => 260 + (seconds - Day) * 0.0014274692f,
    });

    /// <summary>Whether a timer has run out with its purchase still to be delivered.</summary>
    public static bool IsDue(CivObj obj) => obj.DurationQuantity >= 1 && obj.Duration() <= 0;

    /// <summary>
    /// A quantity of 0 is what stops IsDue from reporting the object again.
    /// </summary>
    public static void Clear(CivObj obj)
    {
        obj.DurationStart = DateTime.MinValue;
        obj.DurationQuantity = obj.DurationCost = obj.DurationTotal = 0;
    }

    private int BatchSeconds(CivObj obj, int num, string scalar, string power)
    {
        // With a DurationScalar of 0.5, 10 units give size 5 and the scalar times 4 to the power.
        // Sizes below 2, sales included, are immediate.
        var size = (int)(obj.DurationScalar * num);
        return size < 2 ? 0 : (int)(tunes.Tune(scalar) * MathF.Pow(size - 1, tunes.Tune(power)));
    }

    private int ResearchSeconds(CivObj upgrade)
    {
        // With up to three upgrades owned, the next one is immediate.
        var researched = realm.civData.upgradeData.Count(other => other.owned > 0);
        if (researched <= ImmediateUpgrades)
            return 0;

        // Amounts of all materials count alike. A price of 20,000 with 5 upgrades owned gives 10 +
        // 1 = 11; the cap holds the price part to 27.5.
        var price = Math.Clamp(upgrade.require.Sum(line => line.Amount), 0, 55_000);
        var size = price / 1000f * 0.5f + (researched - ImmediateUpgrades) * 0.5f;
        return (int)(tunes.Tune("TuneUpgradeScalar") * MathF.Pow(size, tunes.Tune("TuneUpgradePower")));
    }

    private bool IsWorthAGoldHint(CivObj obj) =>
        obj.Duration() > Minute && realm.civData["gold"].owned >= obj.DurationCost && !saver.GetBoolean(HasGoldSkippedKey);

    /// <summary>
    /// Both time bounds are exclusive. A higher TuneRewardedVideoChance makes offers rarer, since
    /// the draw has to exceed it.
    /// </summary>
    private bool DrawsVideoOffer(CivObj obj) =>
        obj.DurationTotal is > 2 * Minute and < 3 * Hour
        && ads.CachedVideo()
        && tunes.Tune("TuneRewardedVideoDelay") < counters.TimeSinceLastRewardedVideo
        && rng.Value > tunes.Tune("TuneRewardedVideoChance");
}
