using Hearthwick.Framework;
using Hearthwick.Protocol;

namespace Hearthwick.Play;

/// <summary>Acts on the tunes that the server uses as one-off orders: a new conquest week, and gifts of stone or gold.</summary>
public sealed class ServerOrders(Realm realm, Currency currency, SavedGame savedGame, Tunes tunes, Saver saver)
{
    public void StartConquestWeek()
    {
        var tune = tunes.Tune(TuneTable.ConquestWeek);
        if (tune == 0 || saver.GetInt("ConquestWeek") == Invariant.RoundToInt(tune))
            return;

        saver.Set("Skulls", 0);
        saver.SetInt("ConquestWeek", tune);
    }

    public void GrantGifts()
    {
        if (Take("TuneStoneAdded") is { } stone)
        {
            realm.civData["stone"].owned += stone;
            savedGame.SaveGame();
        }

        if (Take("TuneGoldAdded") is { } gold)
            currency.AddCurrency(Curr.Gold, gold);
    }

    // Zeroed first, so that the save that holds the gift also says it was given.
    private int? Take(string tune)
    {
        var amount = tunes.Tune(tune);
        if (amount <= 0)
            return null;

        tunes.Set(tune, 0);
        return Invariant.RoundToInt(amount);
    }
}
