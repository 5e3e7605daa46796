/*
 * Works out one round of production and adds it straight to the stocks in civData. Produce runs
 * the gatherers before the refiners, so skins and ore found in a round can be refined in the same
 * round. Gather, Find and Refine hold the formulas that the trades share, built from worker
 * counts, happiness, dogs and wonder bonuses. Storage limits are not applied here.
 */
using Hearthwick.Content;
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play;

/// <summary>What the workers make in one second.</summary>
public sealed class Production(Realm realm, Tunes tunes, Rng rng)
{
    public const float ChanceOfSpecialResource = 0.1f;

    private readonly CivData civData = realm.civData;

    /// <summary>
    /// A square root softens the effect: happiness of 0.25 still gives half the output, and 1
    /// leaves it unchanged.
    /// </summary>
    private float Diligence => MathF.Pow(realm.Happiness, 0.5f);

    private float ProductionTune => tunes.Tune("TuneResourceProduction");

    public void Produce()
    {
        doFarmers();
        doWoodcutters();
        doMiners();
        doBlacksmiths();
        doTanners();
        doClerics();
    }

    public void doFarmers()
    {
        var (food, farmer, dogs) = (civData["food"], civData["farmer"], DogFactor("farmdog"));
        var rate = 1 + farmer.efficiency() * MathF.Pow(realm.Happiness, 0.25f);
        // Everyone eats one food. With the other factors at 1, 10 farmers of efficiency 0.5 make
        // 15, so a population of 12 leaves a net of 3.
        food.net = (1 + 0.1f * dogs) * farmer.owned * rate * WonderFactor("food") * ProductionTune - realm.population.current;
        // The crew bonus enlarges a surplus only; a shortfall is taken as it is.
        food.owned += food.net > 0 ? WithCrewShare(food.net) : food.net;

        // With butchering, 30 farmers add 30 / 15 = 2 to the yield factor, which triples the
        // skins.
        if (civData.Owns("skinning") && farmer.owned > 0)
            Find("skins", 0.1f * civData["flensing"].owned, dogs, civData["butchering"].owned * farmer.owned / 15);
    }

    public void doWoodcutters()
    {
        var (woodcutter, dogs) = (civData["woodcutter"], DogFactor("forestdog"));
        Gather(civData["wood"], woodcutter, dogs);
        if (civData.Owns("harvesting") && woodcutter.owned > 0)
            Find("herbs", 0, dogs, civData["gardening"].owned * woodcutter.owned / 5);
    }

    public void doMiners()
    {
        var (miner, dogs) = (civData["miner"], DogFactor("cavedog"));
        Gather(civData["stone"], miner, dogs);
        if (civData.Owns("prospecting") && miner.owned > 0)
            Find("ore", civData.Owns("macerating") ? 0.1f : 0, dogs, civData["extraction"].owned * miner.owned / 5);
    }

    public void doBlacksmiths() => Refine(civData["blacksmith"], civData["ore"], civData["metal"]);

    public void doTanners() => Refine(civData["tanner"], civData["skins"], civData["leather"]);

    public void doClerics()
    {
        var cleric = civData["cleric"];
        var rate = cleric.efficiency() + cleric.efficiency() * civData["writing"].owned;
        civData["piety"].owned += cleric.owned * rate * Diligence * WonderFactor("piety") * ProductionTune;
    }

    private void Gather(CivObj resource, CivObj worker, float dogs)
    {
        resource.net = (1 + 0.1f * dogs) * worker.owned * worker.efficiency() * Diligence * WonderFactor(resource.id)
            * ProductionTune;
        // net keeps the figure before the crew share, so the stock can rise by more than net says.
        resource.owned += WithCrewShare(resource.net);
    }

    private void Find(string material, float extraChance, float dogs, float extraYield)
    {
        var chance = ChanceOfSpecialResource + extraChance + (civData.Owns("sniffers") ? 0.05f * dogs : 0);
        // The product is an amount, not a yes-or-no chance: 0.1 with an extra yield of 29 comes to
        // 3 pieces before rounding.
        civData[material].owned += rng.rndRound(chance * (1 + extraYield) * WonderFactor(material) * ProductionTune);
    }

    private void Refine(CivObj worker, CivObj input, CivObj output)
    {
        if (worker.owned <= 0)
            return;

        // The scarcer of input and capacity decides. Workers able to use 5 ore with only 3 in
        // stock use 3, which keeps the input from going below zero. The wonder bonus then raises
        // the output without using more input.
        var used = MathF.Min(input.owned, worker.owned * worker.efficiency() * Diligence);
        output.owned += used * WonderFactor(output.id);
        input.owned -= used;
    }

    /// <summary>Rises from 0 to 1 over the first fifty dogs, each helping less than the one before.</summary>
    private float DogFactor(string dog) => 1 - MathF.Pow(1 - Math.Clamp(civData[dog].owned / 50, 0, 1), 4);

    private float WonderFactor(string material) => 1 + realm.wonder.WonderBoost(realm.wonder[material]);

    /// <summary>
    /// CrewBonus is a percentage: at 15, a net of 200 becomes 230.
    /// </summary>
    private float WithCrewShare(float net) => net + net * (realm.CrewBonus / 100f);
}
