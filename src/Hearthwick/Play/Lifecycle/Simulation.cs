/*
 * Moves the realm on by one step each time the tick calls Advance. The calls share the realm's
 * state, so their order decides what each one sees: production comes before starvation, and the
 * storage cap comes after both.
 */
namespace Hearthwick.Play;

/// <summary>One second in the life of the realm.</summary>
public sealed class Simulation(
    Realm realm, Deliveries deliveries, Production production, Starvation starvation, Graves graves, Health health,
    Wonders wonders, Trading trading, Tutorials tutorials, IWar war, IBackdrop backdrop)
{
    public void Advance()
    {
        deliveries.TickTimers();
        production.Produce();
        starvation.DoStarve();
        war.doMobs();
        war.doRaid("party", "player", "enemy");
        backdrop.KillSprites();
        graves.doGraveyards();
        health.doHealers();
        health.doCorpses();
        wonders.doLabourers();
        DiscardSurplus();
        trading.tickTraders();
    }

    private void DiscardSurplus()
    {
        foreach (var resource in realm.civData.resourceData)
        {
            // A stock exactly at its limit is left alone. With a limit of 200, a stock of 230
            // drops to 200 and the other 30 are lost.
            if (resource.owned <= resource.limit())
                continue;

            resource.owned = resource.limit();
            tutorials.TutorialTrigger("Cap");
        }
    }
}
