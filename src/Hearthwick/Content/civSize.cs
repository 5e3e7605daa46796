namespace Hearthwick.Content;

/// <summary>One step of the ladder from thorp to empire. The name is shown; the id is never translated.</summary>
public sealed record civSize(int min_pop, int max_pop, string name, string id)
{
    public string name { get; set; } = name;

    /// <summary>The twelve steps in rising order, with their English names.</summary>
    public static civSize[] Ladder() =>
    [
        new(0, 19, "Thorp", "thorp"),
        new(20, 59, "Hamlet", "hamlet"),
        new(60, 199, "Village", "village"),
        new(200, 1_999, "Suburb", "smallTown"),
        new(2_000, 4_999, "Town", "largeTown"),
        new(5_000, 9_999, "City", "smallCity"),
        new(10_000, 19_999, "Capital", "largeCity"),
        new(20_000, 49_999, "County", "metropolis"),
        new(50_000, 99_999, "State", "smallNation"),
        new(100_000, 199_999, "Nation", "nation"),
        new(200_000, 499_999, "Realm", "largeNation"),
        new(500_000, CivObj.NoLimit, "Empire", "empire"),
    ];
}
