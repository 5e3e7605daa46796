using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>The skulls and trophies that a won raid earns.</summary>
public sealed class RaidScores(Realm realm, Herald herald, Saver saver, Rng rng)
{
    private const string SeenWarningKey = "SeenSmallerRaidWarning";

    public int SkullsFromRaid { get; private set; }
    public int TrophiesFromRaid { get; private set; }

    /// <summary>Where the store counts the raids on one size of civilisation.</summary>
    public static string RaidsAtLevelKey(int size) => "RaidsAtLevel" + Invariant.Text(size);

    public void Award()
    {
        var skulls = Invariant.RoundToInt(rng.Range(0.5f, 0.8f) * 15);
        var trophies = Invariant.RoundToInt(rng.Range(0.5f, 0.8f) * 13 * 0.4f);
        var bonus = realm.wonder.TotalWonders() - (realm.raiding.last == realm.RaidTargetMax ? 0 : CountEasyRaid());

        SkullsFromRaid = saver.GetInt("CrewID") == 0 ? 0 : Math.Clamp(skulls + bonus, 1, 999);
        TrophiesFromRaid = Math.Clamp(trophies + bonus, 1, 999);
        saver.Set("Skulls", saver.GetInt("Skulls") + SkullsFromRaid);
        saver.Set("Trophies", saver.GetInt("Trophies") + TrophiesFromRaid);
    }

    /// <summary>Counts a raid on a smaller size than the player could have taken on; returns how many came before it.</summary>
    private int CountEasyRaid()
    {
        if (herald.IsEnglish && !saver.GetBoolean(SeenWarningKey))
        {
            saver.Set(SeenWarningKey, true);
            herald.Popups.Popup("You earn progressively less for repeatedly raiding the smallest available civ. " +
                "Raid larger civs to keep earning max Skulls and Trophies.");
        }

        var key = RaidsAtLevelKey(realm.raiding.last);
        var before = saver.GetInt(key);
        saver.Set(key, before + 1);
        saver.Save();
        return before;
    }
}
