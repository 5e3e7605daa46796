/*
 * Plays the computer-run clans in two steps, both driven by Calendar on the database connection it
 * passes in. Settle runs when there is no Calendar row yet and rivals are switched on; it inserts
 * the rulers and founds their clans. Raid then adds random winnings for the days that have passed,
 * and at a week's end it has to run before Conquest.End ranks the clans and clears the skulls.
 * Nothing is kept in memory between calls: Raid finds its rulers again by the IsRival mark that
 * AddRuler sets.
 */
using System.Security.Cryptography;

namespace Hearthwick.Server;

/// <summary>The computer-run rulers who keep a young world from being empty.</summary>
static class Rivals
{
    sealed record Clan(string Name, string Tag, int Icon, string Motto, int Tower, (string Name, string CivName)[] Rulers);

    static readonly Clan[] Clans =
    [
        new("Ember Guard", "EMB", 2, "Keep the fire lit", Tower: 34,
            [("Aldreth", "Cinderholm"), ("Maren", "Ashby Cross"), ("Torvald", "Kilnwater"), ("Isaude", "Brandmoor")]),
        new("Barley Barons", "BAR", 5, "Full barns, full hearts", Tower: 21,
            [("Odo", "Millbrook"), ("Wenna", "Sheafton"), ("Perrin", "Oastwell")]),
        new("Crag Watch", "CRG", 9, "Stone upon stone", Tower: 12,
            [("Hildur", "Flintmere"), ("Corwin", "High Tor"), ("Ysolde", "Slatefell")]),
        new("Reed Runners", "RDR", 12, "All are welcome on the water", Tower: 5,
            [("Fenwick", "Eelmarsh"), ("Liora", "Heronsey")]),
    ];

    // What a middling rival has on each of the players' boards: trophies, dragons, prestiges, population, trades.
    static readonly int[] TypicalScores = [40, 1, 1, 6, 25];

    public static void Settle(SqliteConnection db, DateTimeOffset now)
    {
        foreach (var clan in Clans)
        {
            // The list makes the inserts run once; left lazy, going through the rulers again below
            // would add them again.
            var rulers = clan.Rulers.Select(ruler => AddRuler(db, ruler.Name, ruler.CivName)).ToList();
            int crewId = db.FoundCrew(new Crew
            {
                Name = clan.Name,
                Tag = clan.Tag,
                Icon = clan.Icon,
                Motto = clan.Motto,
                Tower = clan.Tower,
                LordId = rulers[0],
                FoundedAt = now.ToUnixTimeSeconds(),
            });
            // The first ruler is already the clan's lord, so only the rest are enrolled.
            foreach (int ruler in rulers.Skip(1))
                db.Enrol(crewId, ruler);
        }
    }

    /// <summary>Each rival wins a raid about every other day: a pace that a player who raids daily can beat alone.</summary>
    public static void Raid(SqliteConnection db, int days)
    {
        const int SkullsPerRaid = 10, TrophiesPerRaid = 3;

        var rivals = db.Query<(int Id, int CrewId)>(
            "SELECT Id, CrewId FROM Players WHERE CivName <> '' AND IsRival = 1").AsList();
        foreach (var (id, _) in rivals)
        {
            // One coin toss a day: 7 days give 0 to 7 raids, so at most 70 skulls and 21 trophies.
            // With 0 days, as when a week was already played to its Sunday, nothing is added.
            int raids = Enumerable.Range(0, days).Sum(_ => RandomNumberGenerator.GetInt32(2));
            // Trophies are held both on the player and as score category 1, so both must grow by
            // the same amount.
            db.Execute(
                """
                UPDATE Players SET Skulls = Skulls + @skulls, Trophies = Trophies + @trophies WHERE Id = @id;
                UPDATE Scores SET Score = Score + @trophies WHERE PlayerId = @id AND Category = 1
                """, new { id, skulls = raids * SkullsPerRaid, trophies = raids * TrophiesPerRaid });
        }
        // Waits for the loop to end, so that each clan is recounted once with all its rulers'
        // raids in.
        foreach (int crewId in rivals.Select(rival => rival.CrewId).Distinct())
            db.Recount(crewId);
    }

    static int AddRuler(SqliteConnection db, string name, string civName)
    {
        // The upper bound is exclusive, so a score runs from a quarter of the typical one to twice
        // it: 40 gives 10 to 80, and 1 gives 0 to 2.
        int[] scores = [.. TypicalScores.Select(typical => RandomNumberGenerator.GetInt32(typical / 4, typical * 2 + 1))];
        int id = db.ExecuteScalar<int>(
            "INSERT INTO Players (IsRival, Name, CivName, Trophies) VALUES (1, @name, @civName, @trophies) RETURNING Id",
            new { name, civName, trophies = scores[0] });
        // Categories count from 1 in the order of TypicalScores, so reordering that array would
        // move scores to other boards.
        db.Execute(
            "INSERT INTO Scores (PlayerId, Category, Score) VALUES (@id, @category, @score)",
            scores.Select((score, index) => new { id, category = index + 1, score }));
        return id;
    }
}
