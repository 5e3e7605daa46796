using Hearthwick.Content;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Play;

/// <summary>The civilisation as it stands: the content table, its records and the counters that several rules share.</summary>
public sealed class Realm(CivData civData, ILogger log)
{
    public const int CrewBonusPercentage = 1;

    public CivData civData { get; } = civData;
    public PopulationClass population => civData.population;
    public WonderClass wonder { get; } = new();
    public RaidingClass raiding { get; } = new();
    public TraderClass trader { get; } = new();

    public string CivName { get; set; } = "";
    public float Happiness { get; set; }

    /// <summary>Seconds counted towards the trader's next visit.</summary>
    public int TradeCounter { get; set; }

    public int Trades { get; set; }

    /// <summary>An offset taken off the healthy count. Only a saved game can bring one in.</summary>
    public int Zombies { get; set; }

    public int EnemiesSlain { get; set; }

    /// <summary>Seconds since the last mob attack.</summary>
    public int AttackCounter { get; set; }

    public int OpenGraves { get; set; }
    public int CrewMembers { get; set; }

    /// <summary>The index of the largest civilisation size that may be raided.</summary>
    public int RaidTargetMax { get; set; }

    public bool SeenWonder { get; set; }

    /// <summary>Makes the next mob step attack.</summary>
    public bool ForceMobAttack { get; set; }

    /// <summary>The object whose running timer a rewarded video may finish.</summary>
    public CivObj? RewardedVideoObject { get; set; }

    /// <summary>What the clan adds to food, wood and stone, in percent.</summary>
    public int CrewBonus => CrewMembers * CrewBonusPercentage;

    /// <summary>The player's soldiers, archers, knights and dragons together.</summary>
    public int PartySize => (int)getCombatants("party", "player").Sum(troop => troop.owned);

    /// <summary>Whether a tap on the object's running timer starts a video rather than costing gold.</summary>
    public bool OffersVideo(CivObj obj)
    {
        var left = obj.Duration();
        return obj == RewardedVideoObject && left >= 31 && left > obj.DurationTotal - 60;
    }

    public civSize GetCivSize(int Population) =>
        civData.civSizes.FirstOrDefault(size => size.max_pop >= Population) ?? civData.civSizes[^1];

    public List<CivObj> getCombatants(string place, string alignment) =>
        Filter(civData.unitData,
            unit => unit.isCombatant && unit.owned > 0 && unit.alignment == alignment && unit.place == place);

    public static List<CivObj> Filter(IEnumerable<CivObj> TheList, Func<CivObj, bool> TheFunc) => [.. TheList.Where(TheFunc)];

    /// <summary>Counts housing and heads anew.</summary>
    public void UpdatePopulation()
    {
        int sick = 0, healthy = -Zombies, troops = 0;
        foreach (var unit in civData.unitData)
        {
            if (unit.alignment == "player")
                sick += unit.ill;
            if (unit.vulnerable() || unit.id == "labourer")
                healthy += (int)unit.owned;
            if (unit is { alignment: "player", subType: "normal", place: "party", species: not "mechanical" })
                troops += (int)unit.owned;
        }

        population.cap = Housing();
        population.totalSick = sick;
        population.healthy = healthy;
        population.current = sick + healthy + troops;
        if (population.current >= 0)
            return;

        if (Zombies >= 1)
        {
            Zombies += population.current;
            population.current = 0;
        }
        else
        {
            log.LogWarning("Warning: Negative current population detected.");
        }
    }

    private int Housing()
    {
        var perHouse = 10 + 2 * civData["tenements"].owned + 2 * civData["slums"].owned;
        return (int)(civData["tent"].owned + 3 * civData["hut"].owned + 6 * civData["cottage"].owned
            + civData["house"].owned * perHouse + 50 * civData["mansion"].owned);
    }
}
