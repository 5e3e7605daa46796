/*
 * Carries out what an unopposed attacker does: kill a worker, steal a resource or burn a building,
 * with doHavoc drawing one of the three. The acts work directly on the realm's stocks and on the
 * mob's own number, so a mob wears away even as it succeeds. Where it finds nobody to kill, or
 * leaves a store empty, fatigue thins it further.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>What a mob does when nobody stands in its way.</summary>
public sealed class Mischief(Realm realm, Health health, Herald herald, IPurchaseRows rows, IResourceDisplay resources, Rng rng)
{
    private readonly CivData civData = realm.civData;

    public void doSlaughter(CivObj attacker)
    {
        if (health.randomHealthyWorker() is { Length: > 0 } victim)
            Kill(civData[victim], attacker);
        else
            Tire(attacker, attacker.killFatigue);
        realm.UpdatePopulation();
    }

    public void doLoot(CivObj attacker)
    {
        var resource = AnyOf(civData.lootable);
        // Takes whole units, fewer than 1000 or so and never more than there are; a stock of 0.5
        // yields nothing.
        var amount = (int)MathF.Floor(MathF.Min(resource.owned, rng.Value * 1000));
        if (amount > 0)
        {
            var theft = herald.IsEnglish
                ? $"{Invariant.Text(amount)} {resource.getQtyName(amount)} stolen by"
                : $"{resource.getQtyName(amount)} {herald.L("Stolen_2")}";
            herald.TickerLog($"{theft} {NameOf(attacker)}");
        }

        resource.owned -= amount;
        // Tested after the theft, so a mob that empties the store tires just like one that found
        // it empty.
        if (resource.owned <= 0)
            Tire(attacker, attacker.lootFatigue);
        OneLeaves(attacker);
        resources.UpdateResourceTotals();
    }

    public void doSack(CivObj attacker)
    {
        var building = AnyOf(civData.sackable);
        if (building.owned > 0)
        {
            building.owned--;
            civData["freeLand"].owned++;
            if (herald.IsEnglish)
                herald.TickerLog($"{building.getQtyName(1)} burned by {NameOf(attacker)}");
        }

        // One leaves even when there was nothing to burn.
        OneLeaves(attacker);
        rows.getReqText(building, 1, IsRaid: true);
        resources.UpdateResourceTotals();
        realm.UpdatePopulation();
    }

    public void doHavoc(CivObj attacker)
    {
        var whim = rng.Value;
        // The odds are 30% slaughter, 30% looting and 40% sacking.
        if (whim < 0.3f)
            doSlaughter(attacker);
        else if (whim < 0.6f)
            doLoot(attacker);
        else
            doSack(attacker);
    }

    private static string NameOf(CivObj mob) => mob.getQtyName((int)mob.owned);

    /// <summary>
    /// Stops at zero because Tire may already have used up the mob.
    /// </summary>
    private static void OneLeaves(CivObj mob) => mob.owned = MathF.Max(0, mob.owned - 1);

    private void Kill(CivObj victim, CivObj mob)
    {
        if (rng.Value < mob.killExhaustion)
            mob.owned--;
        victim.owned--;

        var eaten = mob.species == "animal";
        // Victims of animals leave no corpse.
        if (!eaten)
            civData["corpses"].owned++;
        var fate = herald.Word(eaten ? "eaten by" : "killed by", "Killed_2");
        herald.TickerLog($"{victim.getQtyName(1)} {fate} {mob.getQtyName(1)}");
    }

    /// <summary>With nothing to be had, a part of the mob gives up.</summary>
    private void Tire(CivObj mob, float fatigue) => mob.owned -= MathF.Ceiling(mob.owned * rng.Value * fatigue);

    /// <summary>
    /// The cap keeps the index on the last item should rng.Value come out as 1.
    /// </summary>
    private CivObj AnyOf(IReadOnlyList<CivObj> objects) => objects[Math.Min((int)(rng.Value * objects.Count), objects.Count - 1)];
}
