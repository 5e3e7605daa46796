/*
 * Turns a food shortage into deaths: DoStarve works out how many, Kill takes them from the units
 * that pickStarveTarget chooses, and the loss then goes to the ticker and lowers the mood. Food
 * below zero marks a shortage, and a run of them is counted until a call finds enough food or
 * spares the settlement.
 */
using Hearthwick.Content;
using Hearthwick.Engine;

namespace Hearthwick.Play;

/// <summary>Kills one in a thousand for every second that the food runs short.</summary>
public sealed class Starvation(Realm realm, Mood mood, Tutorials tutorials, Herald herald, Rng rng)
{
    /// <summary>
    /// Earlier trades die first, but a sick farmer still goes before a healthy unemployed worker,
    /// because the sick are searched for first.
    /// </summary>
    private static readonly string[] Order =
    [
        "unemployed", "blacksmith", "tanner", "miner", "woodcutter", "cleric", "archer", "soldier", "dragon", "knight",
        "healer", "labourer", "farmer",
    ];

    private readonly CivObj[] victims = [.. Order.Select(id => realm.civData[id])];

    public int ConsecutiveStarvations { get; private set; }

    public void DoStarve()
    {
        var food = realm.civData["food"];
        if (food.owned >= 0 || IsSpared())
        {
            ConsecutiveStarvations = 0;
            food.owned = MathF.Max(food.owned, 0);
            return;
        }

        // Rounds up to whole thousands: 1000 people lose 1, and 1001 lose 2.
        var deaths = (realm.population.current - 1) / 1000 + 1;
        if (!Kill(deaths))
            return;

        herald.TickerLog(Obituary(deaths));
        // Comes after Kill has recounted the population, since mood checks that count before it
        // changes anything.
        mood.mood(-0.01f);
        if (++ConsecutiveStarvations >= 6)
            tutorials.TutorialTrigger("MassStarvation");
        food.owned = 0;
    }

    /// <summary>The unit that loses the next member: the sick go first.</summary>
    public CivObj? pickStarveTarget() => Array.Find(victims, unit => unit.ill > 0) ?? Array.Find(victims, unit => unit.owned > 0);

    // A young settlement mostly gets by.
    private bool IsSpared() => realm.population.current switch
    {
        < 2 => true,
        <= 5 => rng.Value >= 0.1f,
        _ => false,
    };

    /// <summary>Takes the dead from one unit after another. False when too few were left.</summary>
    private bool Kill(int deaths)
    {
        while (deaths > 0 && pickStarveTarget() is { } unit)
        {
            // Rounding up lets a remainder such as 0.4 count as one death; rounding down would
            // give 0 and the loop would never end.
            var dead = Math.Min(deaths, unit.ill > 0 ? unit.ill : (int)MathF.Ceiling(unit.owned));
            if (unit.ill > 0)
                unit.ill -= dead;
            else
                unit.owned -= dead;
            realm.civData["corpses"].owned += dead;
            deaths -= dead;
        }

        realm.UpdatePopulation();
        return deaths == 0;
    }

    private string Obituary(int deaths)
    {
        if (!herald.IsEnglish)
            return $"{herald.L("Starved_1")} {deaths} {herald.L("Starved_2")}";
        return deaths == 1 ? "A worker starved to death" : $"{deaths} workers starved to death";
    }
}
