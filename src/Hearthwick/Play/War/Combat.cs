/*
 * Settles one exchange between two units at once, so neither gains by being named first. Each
 * side's losses grow with the other's numbers and efficiency, and they feed the slain count, the
 * corpses and the population as well as the units. Mobs runs it for each pair of attacker and
 * defender in turn.
 */
using Hearthwick.Content;
using Hearthwick.Engine;

namespace Hearthwick.Play;

/// <summary>The one rule by which mobs and armies fight.</summary>
public sealed class Combat(Realm realm, Rng rng)
{
    private const float Lethality = 0.05f;

    /// <summary>One exchange of blows. Both sides' losses follow from their numbers before it.</summary>
    public void doFight(CivObj attacker, CivObj defender)
    {
        if (attacker.owned <= 0 || defender.owned <= 0)
            return;

        var (attack, defence) = (attacker.efficiency(), defender.efficiency());
        var cover = defender.alignment == "player" && realm.civData.Owns("palisade") ? realm.civData["palisade"].efficiency() : 0;
        // At equal efficiency, 100 defenders cost the attackers about 100 * 0.05 = 5.
        var attackersLost = (int)MathF.Min(attacker.owned, rng.rndRound(defender.owned * defence / attack * Lethality));
        var defendersLost = (int)MathF.Min(defender.owned, rng.rndRound(attacker.owned * (attack - cover) / defence * Lethality));

        attacker.owned -= attackersLost;
        defender.owned -= defendersLost;
        realm.EnemiesSlain += attacker.alignment == "player" ? defendersLost : defender.alignment == "player" ? attackersLost : 0;
        realm.civData["corpses"].owned += attackersLost + defendersLost;
        realm.UpdatePopulation();
    }
}
