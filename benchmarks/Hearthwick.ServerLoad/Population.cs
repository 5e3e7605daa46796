/*
 * Builds the world that the load is played in and returns a ruler for each player, holding the
 * name, crew and token its requests need. Seeding must finish before the server opens the same
 * database. The random seed is fixed, so a given number of players draws the same skulls and
 * scores in each run.
 */
using Dapper;

namespace Hearthwick.ServerLoad;

/// <summary>What one player's game remembers between requests.</summary>
sealed record Ruler(Requests Requests, string Name, int CrewId)
{
    /// <summary>
    /// The connection replaces it whenever a reply brings a new one, and sends the latest with the
    /// next request that takes a token.
    /// </summary>
    public required string Token { get; set; }
    public int LastMessageId { get; set; }
}

static class Population
{
    /// <summary>Fills a new database with full clans, a little chat, and a score for everyone on one of the boards.</summary>
    public static async Task<List<Ruler>> SeedAsync(string path, int players)
    {
        var sign = new Signatures(new SigningSettings());
        var random = new Random(1);
        await using var database = new Database(path);
        return await database.WriteAsync(db =>
        {
            var rulers = new List<Ruler>(players);
            int crewId = 0;
            for (int i = 0; i < players; i++)
            {
                // Derived from the index, so names and devices are the same in each run.
                string device = Digest.Hash(Wire.Text(i)), name = $"Ruler {Wire.Text(i)}";
                var player = db.Rename(db.AddPlayer(device), name, "Loadshire");
                db.Execute(
                    """
                    UPDATE Players SET Skulls = @skulls, Trophies = @score WHERE Id = @Id;
                    INSERT INTO Scores (PlayerId, Category, Score) VALUES (@Id, @category, @score)
                    """,
                    new { player.Id, skulls = random.Next(300), score = random.Next(5000), category = random.Next(1, 6) });

                // The first of every CrewMembers players founds a crew and is its lord; those
                // after join it until the next is founded.
                if (i % Limits.CrewMembers == 0)
                    crewId = db.FoundCrew(new Crew { Name = "Bearers", Tag = "LDB", LordId = player.Id, Tower = i % 499 });
                else
                    db.Enrol(crewId, player.Id);
                // Ids restart at 1 in each crew and rise by one with each member.
                db.Execute(
                    "INSERT INTO Messages (CrewId, Id, Sender, Text) VALUES (@crewId, @id, @name, 'Well met, everyone')",
                    new { crewId, id = i % Limits.CrewMembers + 1, name });

                rulers.Add(new Ruler(new Requests(device, sign), name, crewId) { Token = db.RotateToken(player) });
            }
            return rulers;
        });
    }
}
