using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>Brings the realm into being: from the saved game, or on a first launch from nothing.</summary>
public sealed class Founding(
    Realm realm, SavedGame savedGame, User user, Naming naming, Herald herald, IServerClock clock, Saver saver, Rng rng)
{
    private const string LaunchedKey = "LaunchedBefore";

    /// <summary>True when this is the first launch.</summary>
    public bool OpenOrFound()
    {
        var firstLaunch = !saver.GetBoolean(LaunchedKey);
        if (firstLaunch)
        {
            Found();
        }
        else
        {
            savedGame.OpenGame();
            SettleAbandonedRaid();
        }

        // The first tick feeds and heals the people before any display has counted them.
        realm.UpdatePopulation();
        return firstLaunch;
    }

    private void Found()
    {
        realm.CivName = rng.Pick(NamePools.TownNames);
        user.PlayerName = rng.Pick(NamePools.RulerNames);
        foreach (var obj in realm.civData)
            obj.init();
        naming.Welcome();

        // The flag must never reach the disk without the game it promises.
        saver.Set(LaunchedKey, true);
        savedGame.SaveGame();
    }

    private void SettleAbandonedRaid()
    {
        if (!saver.GetBoolean(Invasion.InProgressKey))
            return;

        if (clock.PlayOffline)
        {
            herald.Popups.Popup(herald.L("RaidQuitOffline"));
            foreach (var troop in realm.civData.unitData.Where(unit => unit is { place: "party", alignment: not "enemy" }))
                troop.owned = 0;
        }
        else
        {
            saver.Set("LastRaidQuit", clock.ServerTime());
            herald.Popups.Popup(herald.L("RaidQuitWarning"));
        }

        saver.Set(Invasion.InProgressKey, false);
        savedGame.SaveGame();
    }
}
