/*
 * Defines the people, animals, raiders and armies as rows of data. Unit builds the common part of
 * every row; Worker, Mob, Troop and Enemy then overwrite the limit, strength or effects that
 * differ, so their assignments have to come after the call to Unit. Strengths, rates and limits
 * are functions that look up other rows through civData when they are called, which lets a row
 * refer to one that is defined later or in another table.
 */
namespace Hearthwick.Content;

internal sealed class UnitTable(CivData civData)
{
    /// <summary>
    /// Ids of rows in the upgrade table; an upgrade renamed there has to be renamed here as well.
    /// </summary>
    private static readonly string[] FarmingUpgrades =
        ["domestication", "ploughshares", "irrigation", "croprotation", "selectivebreeding", "fertilisers"];

    private ContentHooks Hooks => civData.Hooks;

    public CivObj[] Rows() =>
    [
        Unit("totalSick", subType: "special", salable: false),
        Unit("unemployed", salable: false, hasTimer: true),
        Worker("farmer", FarmerRate),
        Worker("woodcutter", () => 0.5f),
        Worker("miner", () => 0.2f),
        Worker("tanner", () => 0.5f, worksIn: "tannery"),
        Worker("blacksmith", () => 0.5f, worksIn: "smithy"),
        Worker("healer", () => 0.1f, worksIn: "apothecary"),
        Worker("cleric", () => 0.05f, worksIn: "temple"),
        Worker("labourer", () => 1, place: "wonder"),

        // Cats are only ever found: being its own prerequisite hides the row until then.
        Unit("cat", needs: ["cat"], subType: "special", species: "animal", salable: false),
        Unit("dog", salable: false, immune: true),
        Unit("farmdog", needs: ["training"], source: "dog", immune: true),
        Unit("forestdog", needs: ["trainforestdog"], source: "dog", immune: true),
        Unit("cavedog", needs: ["traincavedog"], source: "dog", immune: true),

        Mob("wolf", strength: 0.02f, mob => Hooks.doSlaughter?.Invoke(mob), species: "animal",
            killExhaustion: 0.5f, killFatigue: 1),
        Mob("bandit", strength: 0.05f, mob => Hooks.doLoot?.Invoke(mob), lootFatigue: 1f / 8),
        Mob("barbarian", strength: 0.07f, mob => Hooks.doHavoc?.Invoke(mob),
            killExhaustion: 1, killFatigue: 1f / 3, lootFatigue: 1f / 24),

        Troop("soldier", strength: 0.05f, housedIn: "barracks", perBuilding: 10, cost: [("leather", 10), ("metal", 10)],
            onGain: _ => Hooks.AdvanceGoal?.Invoke(13)),
        Troop("archer", strength: 0.07f, housedIn: "range", perBuilding: 10, cost: [("herbs", 20), ("leather", 20)]),
        Troop("knight", strength: 0.21f, housedIn: "armory", perBuilding: 5, cost: [("metal", 100), ("piety", 50)]),
        Dragon(),

        Enemy("esoldier", matches: "soldier"),
        Enemy("earcher", matches: "archer"),
        Enemy("eknight", matches: "knight"),
        Enemy("edragon", matches: "dragon"),
    ];

    /// <summary>
    /// Starts at 0.4 and adds 0.067 for each farming upgrade owned, then scales by the tuning
    /// value. Three upgrades give 0.601 and all six give 0.802, before tuning. An upgrade has a
    /// limit of 1, so each one counts once.
    /// </summary>
    private float FarmerRate() =>
        (FarmingUpgrades.Sum(id => civData[id].owned) * 0.067f + 0.4f) * Hooks.Tune("TuneFarmerEfficiency");

    /// <summary>
    /// The cast drops any fraction, so only whole buildings or units count.
    /// </summary>
    private int CountOf(string id) => (int)civData[id].owned;

    private CivObj Unit(
        string id, string[]? needs = null, string source = "", string subType = "normal", string place = "home",
        string alignment = "player", string species = "human", bool salable = true, bool hasTimer = false, bool immune = false)
    {
        // Worked out once, from values that are fixed for the row. All four conditions must hold,
        // so labourers (at the wonder), troops (in the party), cats (special) and dogs (immune)
        // are excluded, while a farmer is included.
        var vulnerable = !immune && place == "home" && alignment == "player" && subType == "normal";
        // A unit drawn from a source takes over the limit of that source, so a farmdog is limited
        // as a dog is. The source row is looked up inside the function, because it may not be
        // available while the table is still being built.
        return new("unit", id, Hooks)
        {
            prereqs = Req.OneOfEach(needs),
            source = source,
            subType = subType,
            place = place,
            alignment = alignment,
            species = species,
            salable = salable,
            HasTimer = hasTimer,
            vulnerable = () => vulnerable,
            limit = () => source.Length > 0 ? civData[source].limit() : CivObj.NoLimit,
        };
    }

    /// <summary>
    /// A worker with a workplace needs one such building as a prerequisite and is limited to one
    /// worker per building: 3 tanneries allow 3 tanners. Without a workplace the limit of the
    /// unemployed row applies.
    /// </summary>
    private CivObj Worker(string id, Func<float> rate, string? worksIn = null, string place = "home")
    {
        var worker = Unit(id, needs: worksIn is null ? [] : [worksIn], source: "unemployed", place: place);
        worker.efficiency = rate;
        if (worksIn is not null)
            worker.limit = () => CountOf(worksIn);
        return worker;
    }

    /// <summary>
    /// The enemy alignment makes the vulnerable test false, and the strength is a constant that
    /// combat modifiers do not touch.
    /// </summary>
    private CivObj Mob(
        string id, float strength, Action<CivObj> onWin, string species = "human",
        float killExhaustion = 0, float killFatigue = 0, float lootFatigue = 0)
    {
        var mob = Armed(Unit(id, alignment: "enemy", species: species), () => strength);
        // Set after construction because the handler has to receive the finished mob itself.
        mob.onWin = () => onWin(mob);
        mob.killExhaustion = killExhaustion;
        mob.killFatigue = killFatigue;
        mob.lootFatigue = lootFatigue;
        return mob;
    }

    /// <summary>
    /// Needs one building of the housing kind as well as the standard, and is drawn from the
    /// unemployed unless another source is given.
    /// </summary>
    private CivObj Troop(
        string id, float strength, string housedIn, int perBuilding, Req[] cost, string source = "unemployed",
        Action<int>? onGain = null)
    {
        // The modifiers are added afresh at each call, so a change in them reaches troops already
        // owned.
        var troop = Armed(Unit(id, needs: [housedIn, "standard"], source, place: "party"),
            () => civData.calcCombatMods() + strength);
        troop.require = cost;
        // Replaces the limit from Unit with housing: 3 barracks at 10 each allow 30 soldiers. The
        // product is taken as a long because 300,000,000 barracks would give 3,000,000,000, more
        // than an int holds; Min then brings it down to the cap before the cast.
        troop.limit = () => (int)Math.Min((long)CountOf(housedIn) * perBuilding, CivObj.NoLimit);
        troop.onGain = onGain;
        return troop;
    }

    /// <summary>
    /// Built as a troop, one per cave, but with an empty source, so no unemployed person is named
    /// as its origin.
    /// </summary>
    private CivObj Dragon()
    {
        var dragon = Troop("dragon", strength: 50, housedIn: "cave", perBuilding: 1, source: "",
            cost: [("food", 200_000), ("piety", 200_000)], onGain: _ =>
            {
                Hooks.AdvanceGoal?.Invoke(24);
                // Reports the number owned at that moment, not the number just gained.
                Hooks.HighScore?.Invoke("totalDragons", CountOf("dragon"));
            });
        dragon.HasTimer = true;
        dragon.DurationScalar = 10_000;
        return dragon;
    }

    /// <summary>
    /// Copies the strength of the player's matching unit at each call, so an enemy soldier also
    /// gets the combat modifiers that the player's soldier has.
    /// </summary>
    private CivObj Enemy(string id, string matches) =>
        Armed(Unit(id, place: "party", alignment: "enemy"), () => civData[matches].efficiency());

    private static CivObj Armed(CivObj unit, Func<float> strength)
    {
        unit.isCombatant = true;
        unit.efficiency = strength;
        return unit;
    }
}
