/*
 * Lists the balancing numbers with their defaults, as one fixed sequence of keys and values. Since
 * the reply carries no keys, a value is known only by its place: an entry inserted, removed or
 * moved shifts the meaning of all that follow it.
 */
namespace Hearthwick.Protocol;

/// <summary>
/// The key names the number on this side only. The value is a float even for whole numbers and
/// switches.
/// </summary>
public sealed record TuneDefault(string Key, float Value);

/// <summary>The numbers that balance the game. The check-in reply carries their bare values in this order.</summary>
public static class TuneTable
{
    /// <summary>
    /// Shared with the table below, so that code looking for this entry uses the same key; it
    /// stands twelfth.
    /// </summary>
    public const string ConquestWeek = "TuneConquestWeek";

    /// <summary>
    /// Built once, when the class is first used, and then handed to each caller as the same list.
    /// </summary>
    public static IReadOnlyList<TuneDefault> All { get; } =
    [
        new("TuneUnemployedScalar", 0.667f),
        new("TuneUnemployedPower", 1),
        new("TuneUpgradeScalar", 600),
        new("TuneUpgradePower", 1.4f),
        new("TuneBuildingScalar", 5),
        new("TuneBuildingPower", 1.06f),
        new("TuneBuyMultiplier", 1),
        new("TuneArmySize", 1),
        new("TuneIAPTraderFrequency", 0.25f),
        new("TuneGoldTraderFrequency", 0.05f),
        new("TuneGoldTraderQuantity", 5),
        new(ConquestWeek, 0),
        new("TuneTraderResourceScalar", 0.1f),
        new("TuneRewardedVideoChance", 0.9f),
        new("TuneRewardedVideoDelay", 300),
        new("TuneOfflineRaidKills", 0.5f),
        new("TuneOfflineRaidLoot", 0.2f),
        new("TuneArmyScalar", 1),
        new("TuneAsyncRaidNotification", 1),
        new("TuneAsyncRaidSession", 3),
        new("TuneFarmerEfficiency", 1),
        new("TuneTutorial", 1),
        new("TuneResourceProduction", 1),
        new("TuneRaidPayoutLand", 1),
        new("TuneRaidPayoutResources", 1),
        new("TuneStoneAdded", 0),
        new("TuneGoldAdded", 0),
        new("TuneTowerSpeed", 0.2f),
        new("TuneChatAutoRefresh", 20),
        new("TuneTowerPrize", 5),
        new("TuneTowerGoalSpacing", 100),
        new("TuneTowerPrizeFixedVersion", 5),
    ];
}
