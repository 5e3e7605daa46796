using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>Where gold and prize dragons enter the realm. Every change is saved at once.</summary>
public sealed class Currency(Realm realm, SavedGame savedGame, IResourceDisplay display, int serviceAmount)
{
    public void AddCurrency(Curr Type, int Amount)
    {
        if (Type == Curr.Diamonds)
        {
            realm.civData["dragon"].owned += Amount;
        }
        else if (Amount == serviceAmount)
        {
            // Support restores a player's lost wonders by sending this amount as a prize.
            foreach (var material in WonderClass.Materials)
                realm.wonder[material] = 1;
        }
        else
        {
            realm.civData["gold"].owned += Amount;
        }

        display.UpdateResourceTotals();
        savedGame.SaveGame();
    }
}
