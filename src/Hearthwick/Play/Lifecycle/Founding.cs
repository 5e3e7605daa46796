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
        var damage = DamageNotice();
        if (firstLaunch)
        {
            Found(damage);
        }
        else
        {
            savedGame.OpenGame();
            Tell(damage, SettleAbandonedRaid());
        }

        // The first tick feeds and heals the people before any display has counted them.
        realm.UpdatePopulation();
        return firstLaunch;
    }

    private void Found(string? damage)
    {
        realm.CivName = rng.Pick(NamePools.TownNames);
        user.PlayerName = rng.Pick(NamePools.RulerNames);
        foreach (var obj in realm.civData)
            obj.init();
        if (damage is null)
            naming.Welcome();
        else
            herald.Popups.Popup(damage, naming.Welcome);

        // The flag must never reach the disk without the game it promises.
        saver.Set(LaunchedKey, true);
        savedGame.SaveGame();
    }

    /// <summary>The popup that a raid left midway calls for, if any.</summary>
    private string? SettleAbandonedRaid()
    {
        if (!saver.GetBoolean(Invasion.InProgressKey))
            return null;

        string notice;
        if (clock.PlayOffline)
        {
            notice = herald.L("RaidQuitOffline");
            foreach (var troop in realm.civData.unitData.Where(unit => unit is { place: "party", alignment: not "enemy" }))
                troop.owned = 0;
        }
        else
        {
            saver.Set("LastRaidQuit", clock.ServerTime());
            notice = herald.L("RaidQuitWarning");
        }

        saver.Set(Invasion.InProgressKey, false);
        savedGame.SaveGame();
        return notice;
    }

    /// <summary>What the player must know before playing on when the store could not read the save.</summary>
    private string? DamageNotice()
    {
        if (saver.Damage is not { } damage)
            return null;

        var notice = herald.L(damage.FromBackup ? "SaveFromBackup" : "SaveUnreadable");
        return damage.KeptAs.Count == 0 ? notice : $"{notice}\n{herald.L("SaveKeptAs")}\n{string.Join('\n', damage.KeptAs)}";
    }

    /// <summary>Shows each notice in turn, the next once the last is closed.</summary>
    private void Tell(params string?[] notices)
    {
        if (notices.OfType<string>().ToArray() is [var first, .. var rest])
            herald.Popups.Popup(first, () => Tell(rest));
    }
}
