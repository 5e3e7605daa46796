/*
 * Holds the fixed data of the journal's goals, which Goals walks by number. From a given step,
 * Goals skips those already met, then presents the first unmet one with its text, hint and badge.
 * A number without an entry ends the walk.
 */
namespace Hearthwick.Play;

/// <summary>One step of the journal's goal chain.</summary>
/// <param name="Text">Null leaves the previous goal's text up.</param>
/// <param name="MetBy">The content id whose ownership skips this step.</param>
/// <param name="Hint">A popup shown the first time the step is reached.</param>
/// <param name="Badge">The pane that the hint points to.</param>
internal sealed record Goal(
    string? Text, string? MetBy = null, bool MetByClan = false, string? Hint = null, string? Badge = null);

/// <summary>
/// The numbers are saved as the player's current goal and form part of the keys for hints already
/// seen, so renumbering a step would misplace existing players.
/// </summary>
internal static class GoalChain
{
    /// <summary>
    /// Goals treats this step apart: its hint has its own seen key and opens without the usual hint
    /// delay.
    /// </summary>
    public const int Dragon = 23;
    /// <summary>
    /// Has no entry in Steps. Reaching it hides the goal panel, and once it is stored Goals writes
    /// no further progress.
    /// </summary>
    public const int Done = 24;

    /// <summary>
    /// If masonry and trade are owned but the standard is not, advancing to 8 passes 8 and 9 and
    /// presents 10. Steps with neither MetBy nor MetByClan, such as 13 and the dragon, are never
    /// skipped, so a caller must advance past them. The numbers 14 to 19 are empty: the walk
    /// doesn't cross them, and step 20 is reached only when a caller asks for it or a later one.
    /// </summary>
    public static IReadOnlyDictionary<int, Goal> Steps { get; } = new Dictionary<int, Goal>
    {
        [0] = new("TAP THE FOOD, WOOD, OR STONE RESOURCE ICONS."),
        [1] = new("TAP THE FOOD, WOOD, OR STONE RESOURCE ICONS."),
        [2] = new("VISIT THE JOURNAL MENU"),
        [3] = new("GET 2 WOOD + 2 SKINS. GATHER FOOD TO FIND SKINS"),
        [4] = new("MAKE A TENT FROM THE BUILDING MENU"),
        [5] = new("HARVEST 20 FOOD"),
        [6] = new("CREATE A WORKER FROM THE POPULATION MENU"),
        [7] = new("EMPLOY A WORKER AS A FARMER"),
        [8] = new("UNLOCK THE MASONRY UPGRADE", MetBy: "masonry", Badge: Pane.Upgrades,
            Hint: "Upgrades can boost production and unlock new items. Get the masonry upgrade now to unlock some new "
                + "buildings!"),
        [9] = new("UNLOCK THE TRADING POST FROM THE TRADE MENU", MetBy: "trade", Badge: Pane.Trade,
            Hint: "Trading is a great way to stock up on resources. Open up your very own trading post!"),
        [10] = new("UNLOCK BATTLE STANDARD FROM THE BATTLE MENU", MetBy: "standard", Badge: Pane.Conquest,
            Hint: "Spend some time building up your civilization. Then, when you're ready, unlock battle standard to create "
                + "your army!"),
        [11] = new("BUILD A BARRACK FROM THE WAR TAB", MetBy: "barracks", Badge: Pane.Buildings,
            Hint: "You'll need troops to defend your civ and to do some raiding of your own. Build a barrack to house soldiers!"),
        [12] = new("CREATE A SOLDIER. DON'T FORGET YOU'LL NEED AN UNEMPLOYED WORKER.", MetBy: "soldier", Badge: Pane.Conquest,
            Hint: "Great! Now start building your army by creating soldiers."),
        [13] = new("RAID A CIVILIZATION",
            Hint: "You have the makings of a formidable army. Keep on recruiting troops. Once you are ready, begin your first "
                + "raid."),
        [20] = new("TAP THE PLUNDER BUTTON ON THE BATTLE MENU",
            Hint: "You did it! Now plunder the civilization to steal resources, land, and battle trophies!"),
        [21] = new("UNLOCK THE CLAN HALL", MetByClan: true, Badge: Pane.Crew,
            Hint: "You won this battle, but there are larger civs with even better loot. You'll need some help, so unlock the "
                + "clan hall!"),
        [22] = new(Text: null, MetByClan: true,
            Hint: "Joining a clan increases resource production. Plus, you can play with your friends and collect skulls for a "
                + "chance to win gold every week!"),
        [Dragon] = new("CREATE A DRAGON",
            Hint: "To become a truly elite civilization, you'll need some more... firepower. Begin your quest for a dragon!"),
    };
}
