/*
 * Runs the attacks on the home city, one step for each call of doMobs. A call counts towards the
 * next attack, may bring in a new mob, and then lets the enemies at home fight or, unopposed, have
 * their win. The counter and the forced-attack flag live in the realm and are cleared together
 * once an attack comes.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>Wolves, bandits and barbarians: when they come, how many, and whom they fight.</summary>
public sealed class Mobs(Realm realm, Combat combat, ITicker ticker, IBadges badges, IRaidPanel raidPanel, Rng rng)
{
    private readonly CivData civData = realm.civData;

    public void doMobs()
    {
        var people = realm.population.current + realm.Zombies;
        if (people >= 1)
            realm.AttackCounter++;

        if (AttackComes(people, out var lured))
        {
            (realm.AttackCounter, realm.ForceMobAttack) = (0, false);
            var mob = civData[lured ? "wolf" : PickKind(people)];
            // The division drops the remainder: 1,250 people give a mob of at most 12, and under
            // 100 people none arrives.
            var size = (int)MathF.Ceiling(rng.Value * (people / 100));
            if (size == 0)
                return;

            Arrive(mob, lured ? size + rng.Range(3, 14) : size);
        }

        Fight();
    }

    // Bait draws wolves sooner and more surely, until ten dogs have been tamed.
    private bool AttackComes(int people, out bool lured)
    {
        var tamed = MathF.Min(1, civData.Dogs.Sum(dog => dog.owned) / 10);
        var baiting = civData.Owns("baiting");
        // The wait grows from 120 counts with no dogs, through 210 with five, to 300 with ten or
        // without bait.
        var interval = baiting && tamed < 1 ? (int)((tamed * 3 + 2) * 60) : 300;
        lured = false;
        // A forced attack skips these conditions and the draw below, but still waits for the raid
        // buttons to be shown.
        if (!realm.ForceMobAttack && (people < 1 || realm.AttackCounter <= interval || realm.raiding.raiding))
            return false;

        // Certain with no dogs, and still an even chance with ten or more.
        lured = baiting && rng.Value < 1 - 0.5f * tamed;
        // Once the wait is over, each call has a chance of 1 in 60 when lured and 1 in 600
        // otherwise.
        return (rng.Value * 600 < (lured ? 10 : 1) || realm.ForceMobAttack) && raidPanel.RaidButtonsShown;
    }

    private string PickKind(int people) => people switch
    {
        >= 10_000 => rng.Value switch { > 0.5f => "barbarian", > 0.2f => "bandit", _ => "wolf" },
        >= 1000 => rng.Value > 0.5f ? "bandit" : "wolf",
        _ => "wolf",
    };

    private void Arrive(CivObj mob, int size)
    {
        mob.owned += size;
        ticker.TickerLog($"{Invariant.Text(size)} {mob.getQtyName(size)} attacked");
        badges.ShowUnlessActive(Pane.Conquest);
    }

    private void Fight()
    {
        foreach (var attacker in realm.getCombatants("home", "enemy").Where(mob => mob.owned > 0))
        {
            var defenders = realm.getCombatants(attacker.place, "player");
            // With nobody to defend the place, the party steps in; only when that is empty too
            // does the attacker win.
            if (defenders.Count == 0)
                defenders = realm.getCombatants("party", "player");
            if (defenders.Count == 0)
                attacker.onWin();

            foreach (var defender in defenders)
                combat.doFight(attacker, defender);
        }
    }
}
