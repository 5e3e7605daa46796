using Hearthwick.Content;
using Hearthwick.Engine;

namespace Hearthwick.Play;

/// <summary>Unburied corpses spread disease, and healers cure it with herbs.</summary>
public sealed class Health(Realm realm, Herald herald, Rng rng)
{
    /// <summary>Outbreaks up to this size pick each victim; larger ones take every trade's share in one step.</summary>
    private const int LargestDrawnOutbreak = 100;

    private static readonly string[] HealingOrder =
    [
        "healer", "cleric", "farmer", "soldier", "archer", "knight", "dragon", "labourer", "woodcutter", "miner", "tanner",
        "blacksmith", "unemployed",
    ];

    private readonly CivData civData = realm.civData;
    private readonly PopulationClass population = realm.population;

    /// <summary>Cures up to <paramref name="num"/> of a unit, or sickens them when it is negative. Returns how many.</summary>
    public int heal(string job, int num = 1)
    {
        if (job.Length == 0)
            return 0;

        var unit = civData[job];
        num = Math.Max(Math.Min(num, unit.ill), (int)-unit.owned);
        unit.ill -= num;
        population.totalSick -= num;
        unit.owned += num;
        population.healthy += num;
        return num;
    }

    /// <summary>No healer treats dogs, so a saved game must not keep any sick.</summary>
    public void HealDogs()
    {
        foreach (var dog in civData.Dogs.Where(dog => dog.ill > 0))
            heal(dog.id, dog.ill);
    }

    public void doHealers()
    {
        var (healer, herbs) = (civData["healer"], civData["herbs"]);
        healer.cureCount += (int)healer.owned * healer.efficiency() * MathF.Pow(realm.Happiness, 0.5f);
        healer.cureCount = healer.owned > 0 ? MathF.Min(healer.cureCount, population.totalSick) : 0;

        while (healer.cureCount >= 1 && herbs.owned >= 1 && getNextPatient() is { Length: > 0 } patient)
        {
            var cures = Math.Min(civData[patient].ill, (int)MathF.Min(healer.cureCount, herbs.owned));
            heal(patient, cures);
            healer.cureCount -= cures;
            herbs.owned -= cures;
        }
    }

    public string getNextPatient() => Array.Find(HealingOrder, id => civData[id].ill > 0) ?? "";

    public void doCorpses()
    {
        if (!civData.Owns("corpses") || rng.Value * 50 >= 1)
            return;

        var sickNum = (int)(rng.Value * (population.current / 100));
        var sickened = sickNum > 0 ? plague(sickNum) : 0;
        if (sickened == 0)
            return;

        realm.UpdatePopulation();
        herald.TickerLog(OutbreakNews(sickened));
    }

    /// <summary>Strikes healthy workers at random and returns how many fell sick.</summary>
    public int plague(int sickNum)
    {
        realm.UpdatePopulation();
        if (sickNum <= LargestDrawnOutbreak)
            return Enumerable.Range(0, Math.Max(sickNum, 0)).Sum(_ => -heal(randomHealthyWorker(), -1));

        // What one trade's share loses to rounding passes to the next, so that the total is exact.
        var share = (double)sickNum / Math.Max(population.healthy, sickNum);
        double due = rng.Range(0.01f, 0.99f);
        var sickened = 0;
        foreach (var unit in civData.killable)
        {
            due += (int)unit.owned * share;
            sickened -= heal(unit.id, sickened - (int)due);
        }

        return sickened;
    }

    /// <summary>The trade of a healthy worker picked at random; empty when the pick falls on nobody.</summary>
    public string randomHealthyWorker()
    {
        var pick = rng.Value * population.healthy;
        var counted = 0;
        foreach (var unit in civData.killable)
        {
            counted += (int)unit.owned;
            if (pick < counted)
                return unit.id;
        }

        return "";
    }

    private string OutbreakNews(int sickened)
    {
        if (herald.IsEnglish)
            return sickened == 1 ? "A worker got sick" : "Workers got sick";

        var opening = herald.L("Sick_1");
        return $"{opening}{(opening.Length > 0 ? " " : "")}{sickened} {herald.L("Sick_2")}";
    }
}
