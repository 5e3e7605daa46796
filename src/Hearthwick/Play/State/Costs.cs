using Hearthwick.Content;

namespace Hearthwick.Play;

/// <summary>What things cost and how many of them the realm can buy or sell.</summary>
public sealed class Costs(CivData civData)
{
    private const int DragonsPerPurchase = 10;

    public bool meetsPrereqs(Req[]? prereqObj)
    {
        foreach (var line in prereqObj ?? [])
        {
            if (civData[line.id].owned < line.Amount)
                return false;
        }

        return true;
    }

    /// <summary>The largest quantity up to <paramref name="qty"/> that the holdings pay for.</summary>
    public int canAfford(Req[]? costObj, int qty = CivObj.NoLimit)
    {
        foreach (var line in costObj ?? [])
        {
            if (line.Amount != 0)
                qty = Math.Min(qty, (int)MathF.Floor(civData[line.id].owned / line.Amount));
        }

        return qty;
    }

    /// <summary>Pays for as many of <paramref name="qty"/> as the holdings allow. A negative quantity is a full refund.</summary>
    public int payFor(Req[]? costObj, int qty = 1)
    {
        // A holding in debt (free land can be) must not deepen a refund.
        if (qty > 0)
            qty = Math.Max(0, canAfford(costObj, qty));
        foreach (var line in costObj ?? [])
            civData[line.id].owned -= (long)line.Amount * qty;
        return qty;
    }

    /// <summary>How many of <paramref name="qty"/> can be bought (positive) or sold (negative) now.</summary>
    public int canPurchase(CivObj purchaseObj, int qty = CivObj.NoLimit)
    {
        if (!meetsPrereqs(purchaseObj.prereqs))
            qty = Math.Min(qty, 0);
        qty = (int)MathF.Max(qty, purchaseObj.salable ? -purchaseObj.owned : 0);
        if (purchaseObj.isDest())
            qty = (int)MathF.Min(qty, civData[purchaseObj.source].owned);

        // Above its limit, a holding turns the purchase into a sale.
        qty = Math.Min(qty, purchaseObj.limit() - purchaseObj.total());
        if (purchaseObj.id == "dragon")
            qty = Math.Clamp(qty, -9_999_999, DragonsPerPurchase);
        return Math.Min(qty, canAfford(purchaseObj.require));
    }

    /// <summary>Each worker costs 20 food, plus 1 % of the population at the moment he is added.</summary>
    public static int calcWorkerCost(int num, int ThePop)
    {
        var crowding = (long)((0.01f * ThePop + 0.01f * ((long)num + ThePop - 1)) * num * 0.5f);
        return int.CreateSaturating(crowding + 20L * num);
    }

    /// <summary>The largest n whose <c>func(n, population)</c> stays within <paramref name="limitY"/>.</summary>
    public int logSearchFn(Func<int, int, int> func, int limitY)
    {
        // A saturated cost stands for more than any limit.
        limitY = Math.Min(limitY, int.MaxValue - 1);
        long low = 0, high = 0;
        while (high <= int.MaxValue && Fits(high))
            (low, high) = (high, Math.Max(1, 2 * high));

        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            (low, high) = Fits(middle) ? (middle, high) : (low, middle);
        }

        return (int)low;

        bool Fits(long n) => func((int)n, civData.population.current) <= limitY;
    }

    /// <summary>The most workers that the food in store pays for.</summary>
    public int AffordableWorkers() => logSearchFn(calcWorkerCost, (int)civData["food"].owned);
}
