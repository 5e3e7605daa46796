/*
 * Works out a raid by others without a battle, by comparing the army's strength with the size of
 * an army raised by a realm like the player's own. Troops may fall whether or not the raid is
 * repelled, but goods are stolen only when it is not. The raider's names are read from the shared
 * raiding state, so they must be set before YouGotPlundered is called.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>Settles a raid by others that the player missed or lost, and tells what it cost.</summary>
public sealed class RaidLosses(Realm realm, Herald herald, Tunes tunes, Rng rng)
{
    private readonly CivData civData = realm.civData;

    /// <summary>
    /// Weighs each kind of troop in soldier-like units: 10 soldiers and 10 knights make 8 + 12 =
    /// 20.
    /// </summary>
    private float Strength =>
        civData["soldier"].owned * 0.8f + civData["archer"].owned * 0.9f
        + civData["knight"].owned * 1.2f + civData["dragon"].owned * 2;

    /// <param name="fallen">The troops already lost in a defence that was fought live.</param>
    public void YouGotPlundered(int fallen = 0)
    {
        var raiding = realm.raiding;
        var population = EnemyArmy.PopulationOf(realm.GetCivSize(realm.population.current));
        var tag = Opponent.ShowsClan(raiding.AsyncRaidTag, rng) ? $"({raiding.AsyncRaidTag})" : "";
        var raider = tag + raiding.AsyncRaidPlayerName;

        var repelled = false;
        if (realm.PartySize > 0)
        {
            // Strength must be read before the next line kills anyone, or the losses would count
            // against the defence. Dragons add to it but are not among the fallen.
            repelled = Strength > EnemyArmy.SizeFor(population, tunes);
            fallen += Kill("soldier", atMost: 0.7f) + Kill("archer", atMost: 0.5f) + Kill("knight", atMost: 0.4f);
        }

        var stolen = repelled ? [] : Steal(population);
        // Only a raid that cost neither troops nor goods gets the milder message.
        if (!repelled && fallen == 0 && stolen.Count == 0)
        {
            herald.Hint(herald.IsEnglish ? $"You were raided by {raider}, but they came up empty!" : herald.L("Raided") + "! ");
            return;
        }

        var ending = repelled ? ", but your army fought them off!"
            : stolen.Count > 0 ? " and stole: " + string.Join(", ", stolen)
            : ".";
        var killed = $"The kingdom of {raiding.AsyncRaidCivName} killed {Invariant.Text(fallen)} troops";
        herald.Hint(herald.IsEnglish ? $"You were raided by {raider}. {killed}{ending}" : $"{herald.L("Raided")}: {raider}");
    }

    private int Kill(string troop, float atMost)
    {
        var owned = civData[troop].owned;
        // With a tune of 1, 100 soldiers lose at most 70, and the fraction is dropped, so a lone
        // soldier survives.
        var lost = (int)MathF.Min(owned, rng.Range(0, atMost) * owned * tunes.Tune("TuneOfflineRaidKills"));
        civData[troop].owned -= lost;
        return lost;
    }

    // Only the English report lists the loot.
    private List<string> Steal(int population)
    {
        List<string> stolen = [];
        foreach (var resource in civData.lootable)
        {
            // Capped by the stock and cut to a whole number, so a resource with less than one unit
            // is passed over.
            var amount = (int)MathF.Min(MathF.Round(rng.Value * population * tunes.Tune("TuneOfflineRaidLoot")), resource.owned);
            if (amount < 1)
                continue;

            resource.owned -= amount;
            stolen.Add($"{Invariant.Text(amount)} {resource.getQtyName(amount)}");
        }

        return stolen;
    }
}
