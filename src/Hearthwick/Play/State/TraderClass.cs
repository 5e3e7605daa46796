using Hearthwick.Content;

namespace Hearthwick.Play;

public enum TraderDeal
{
    GoldForMoney,
    GoldForMaterial,
    MaterialForMaterial,
}

/// <summary>The travelling trader's offer. It is not saved: a restart ends any visit.</summary>
public sealed class TraderClass
{
    public CivObj? requestedmaterial { get; set; }
    public int requestedamount { get; set; }
    public CivObj? offeredmaterial { get; set; }
    public int offeredamount { get; set; }

    /// <summary>Seconds the offer stays; 0 when no trader is here.</summary>
    public int timer { get; set; }

    public TraderDeal TraderType { get; set; }

    /// <summary>The paid deal is waiting for the purchase store's answer.</summary>
    public bool HoldTraderForIAP { get; set; }

    /// <summary>What of the offer the realm's stores would keep.</summary>
    public int Arriving => offeredmaterial is null ? 0 : Storage.Arriving(offeredmaterial, offeredamount);

    public bool CanAffordPrice => TraderType == TraderDeal.GoldForMoney || requestedmaterial?.owned >= requestedamount;

    /// <summary>A material deal needs the price and room for some of the goods: nothing is taken for goods thrown away.</summary>
    public bool CanBePaid => CanAffordPrice && (TraderType == TraderDeal.GoldForMoney || Arriving > 0);
}
