/*
 * Fills the shared trader object with a new deal for one visit. Draw picks two different wares,
 * lets DrawDeal choose the kind of deal, and sets what is offered to match. Amounts grow with the
 * housing cap through Scale.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>Draws what a visiting trader wants and what he gives for it.</summary>
public sealed class TraderOffers(Realm realm, Shop shop, Tunes tunes, IServerClock clock, Saver saver, Rng rng)
{
    private static readonly Req[] Wares =
    [
        ("food", 5000), ("wood", 5000), ("stone", 5000), ("skins", 500), ("herbs", 500), ("ore", 500), ("leather", 250),
        ("metal", 250),
    ];

    /// <summary>Deals grow with the realm's housing.</summary>
    private int Scale => realm.population.cap switch
    {
        < 1000 => 1,
        < 10_000 => 10,
        < 100_000 => 100,
        < 1_000_000 => 1000,
        < 2_000_000 => 10_000,
        _ => 100_000,
    };

    public void Draw(TraderClass trader)
    {
        var requested = rng.Pick(Wares);
        // Leaving out the requested ware keeps the trader from swapping a material for itself.
        var offered = rng.Pick(Array.FindAll(Wares, ware => ware != requested));
        trader.requestedmaterial = realm.civData[requested.id];
        trader.requestedamount = DrawAmount(requested, 1);
        trader.TraderType = DrawDeal();
        (trader.offeredmaterial, trader.offeredamount) = trader.TraderType switch
        {
            TraderDeal.GoldForMoney => (realm.civData["gold"], rng.Range(110, 130)),
            TraderDeal.GoldForMaterial => (realm.civData["gold"], 5),
            _ => (realm.civData[offered.id], DrawAmount(offered, 1.4f)),
        };
    }

    /// <summary>
    /// At scale 10, a draw of 0.5 and both factors at 1, food comes to 25,001. The added 1 keeps a
    /// draw of 0 from giving an empty deal. Each side has its own draw, so the 1.4 favours the
    /// player on average, not in every deal.
    /// </summary>
    private int DrawAmount(Req ware, float generosity) =>
        (int)MathF.Ceiling(Scale * rng.Value * generosity * tunes.Tune("TuneTraderResourceScalar") * ware.Amount + 1);

    private TraderDeal DrawDeal()
    {
        // The very first trader shows how bartering works.
        var draw = saver.GetBoolean("SeenTraderBefore") ? rng.Value : 1;
        saver.Set("SeenTraderBefore", true);

        // At 0 no draw can fall below it, which rules out money deals while the shop isn't ready.
        var paid = shop.ShopIsReady ? tunes.Tune("TuneIAPTraderFrequency") : 0;
        if (draw < paid)
            return TraderDeal.GoldForMoney;
        // The frequencies are stacked: with 0.1 and 0.2, a draw of 0.05 asks for money, 0.25 pays
        // gold for material and 0.6 barters. Offline, the middle band turns to barter.
        return !clock.PlayOffline && draw < paid + tunes.Tune("TuneGoldTraderFrequency")
            ? TraderDeal.GoldForMaterial
            : TraderDeal.MaterialForMaterial;
    }
}
